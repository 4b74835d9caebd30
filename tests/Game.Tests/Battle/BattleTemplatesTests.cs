/*
 * Checks the battle templates as they are loaded from disk, and then what entities in a running
 * world get from them. The first tests read templates and the physics configuration without making
 * a world. The later ones start a world, let it settle or create entities by template name, and
 * look at the resulting view, transform, body and logged messages. Messages collected by the base
 * class count as results here: a good template must leave none, a bad one exactly one.
 */
using Engine.Assets;
using Engine.Core;
using FixedMath;
using FixedPhysics;
using Game.Battle.Heroes;
using Game.Battle.Physics;
using Game.Battle.Pitch;
using Game.Battle.Views;
using Game.Lockstep;
using Game.Lockstep.Views;

namespace Game.Tests.Battle;

public sealed class BattleTemplatesTests : BattleStage
{
    /// <summary>
    /// The layer test reads its template names from these rows too, so a new row also adds its
    /// layers to that check.
    /// </summary>
    public static TheoryData<string, Type, int> Templates => new()
    {
        // template, view type, descriptions on the template
        { "PlayerChar1", typeof(HeroViewEntity), 1 },
        { "Ball", typeof(BallViewEntity), 1 },
        { "Ground1", typeof(GroundViewEntity), 5 },
        { "Obstacle", typeof(ObstacleViewEntity), 1 },
        { "Cube", typeof(ObstacleViewEntity), 1 },
    };

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_battle_template_loads_with_its_view_and_descriptions(string name, Type viewType, int descriptions)
    {
        var template = BuiltInResources.Load<Template>(LogicBindViewService.TemplateFolder + name);

        Assert.NotNull(template);
        var view = template.Root.GetComponent<ViewEntityBase>();
        Assert.IsType(viewType, view);
        var found = template.Root.GetComponentsInChildren<ColliderConfigData>();
        Assert.Equal(descriptions, found.Count);
        if (view is GroundViewEntity ground)
        {
            // The floor and walls are the ground's bodies: a description of its own would make one twice.
            Assert.Null(ground.colliderData);
            Assert.NotNull(ground.redDoor);
            Assert.NotNull(ground.blueDoor);
            // The doors' places are tied to their colours: red lies on the positive Z side and
            // blue on the negative, so swapping the two references in the template fails here.
            Assert.True(ground.redDoor.Position.Z > 0 && ground.blueDoor.Position.Z < 0);
            // A mass of zero or less is what marks a description as kinematic.
            Assert.All(found, d => Assert.True(d.mass <= FixedPoint.Zero, $"{d.GameObject.Name} must be kinematic"));
        }
        else
        {
            // The view must point at the very description found on the template. Single also fails
            // if a second one turns up.
            Assert.Same(found.Single(), view!.colliderData);
        }
        Assert.Empty(Errors);
    }

    [Fact]
    public void Hero_template_is_an_upright_capsule_with_a_ball_place()
    {
        var template = BuiltInResources.Load<Template>("ECS/PlayerChar1")!;
        var data = template.Root.GetComponent<HeroViewEntity>()!.colliderData!;

        Assert.Equal(ColliderType.Capsule, data.colliderType);
        Assert.Equal(EntityFreezeConstraints.FreezeRotation, data.freezeConstraints);
        Assert.NotNull(template.Root.Transform.Find("BallPos"));
        Assert.True(data.mass > FixedPoint.Zero);
    }

    [Fact]
    public void Shipped_physics_configuration_lets_every_pair_of_the_templates_layers_touch()
    {
        var config = DPhysicsSystem.Config;
        Assert.NotNull(config);
        Assert.Equal(PhysicsConfig.DefaultGravity, config.gravity);
        var layers = Templates.Select(row => (string)row[0])
            .SelectMany(name => BuiltInResources.Load<Template>("ECS/" + name)!.Root.GetComponentsInChildren<ColliderConfigData>())
            .Select(d => d.layer).Distinct().ToArray();

        // Pins the exact set of layers in use. A template moved to another layer fails here,
        // before its collisions are looked at.
        Assert.Equal([0, 8, 9], layers.Order());
        // Runs over ordered pairs, a layer with itself included: three layers give nine checks, so
        // a matrix filled in one direction would not pass.
        foreach (var a in layers)
        {
            foreach (var b in layers)
            {
                Assert.True(config.GetLayerCollision(a, b), $"layers {a} and {b} must collide");
            }
        }
    }

    [Fact]
    public void Heroes_dropped_from_their_start_come_to_rest_low_enough_to_move()
    {
        var world = NewWorld();
        // The character component's bound: the float 0.3 truncated to fixed point.
        var bound = FixedPoint.FromRaw((long)(0.3f * 4294967296.0));

        Settle(world, 150);

        Assert.All(Heroes(world), hero =>
        {
            // Above this height CanMove refuses, so heroes resting any higher could not start to
            // run.
            Assert.True(hero.ColliderPos.y <= bound, $"hero {hero.indexId} rests at stored y {hero.ColliderPos.y}");
            Assert.True(hero.ColliderPos.y > FixedPoint.Zero, $"hero {hero.indexId} sank to {hero.ColliderPos.y}");
            // The vertical speed must be exactly zero: a hero still creeping or bouncing after 150
            // ticks is not at rest.
            Assert.Equal(FixedPoint.Zero, hero.ColliderEntity!.LinearVelocity.y);
        });
        var ball = Ball(world);
        // Raw -4294967296 is -1, so the ball's stored height may end somewhat below zero but not a
        // whole unit below.
        Assert.True(ball.ColliderPos.y > FixedPoint.FromRaw(-4294967296), $"the ball fell through to {ball.ColliderPos.y}");
        Assert.Empty(Errors);
    }

    [Fact]
    public void Template_without_a_view_component_is_logged_and_its_entity_has_neither_view_nor_body()
    {
        var world = NewWorld();
        // Switched after NewWorld, whose heroes come from the shipped templates; the creation
        // below then looks in the fixture folder.
        BuiltInResources.Root = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Battle");

        var entity = Entities(world).CreateEntity<ObstacleEntity>("NoView", new FixedVector3(1, 0, 1));

        Assert.Equal(["NoView没有渲染层，检查一下什么回事。"], Errors);
        Assert.Null(entity.viewEntity);
        Assert.Null(entity.engineTransform);
        Assert.Null(entity.collider.colliderEntity);
        // The entity stays registered although it has nothing to show or collide with, so code
        // that walks the entities must expect a null view.
        Assert.Contains(entity, Entities(world).GetEntities<ObstacleEntity>());
    }

    [Fact]
    public void Missing_template_is_reported_as_bad_game_data()
    {
        var world = NewWorld();

        var entity = Entities(world).CreateEntity<ObstacleEntity>("Nowhere", FixedVector3.Zero);

        Assert.Null(entity.viewEntity);
        Assert.Contains("ECS/Nowhere", Assert.Single(Errors));
    }

    [Fact]
    public void Cube_binding_takes_its_view_from_the_root_and_in_a_rollback_from_the_first_child()
    {
        var world = NewWorld();
        var bind = world.GetService<LogicBindViewService>()!;
        var first = new ObstacleEntity();
        // Made by hand instead of through CreateEntity, so the template name and rotation are
        // filled in here before the view is bound.
        first.Init(world, 90);
        first.prefabName = "Cube";
        first.transformComp!.rotate = FixedQuaternion.Identity;

        bind.BindView2(first);

        var view = Assert.IsType<ObstacleViewEntity>(first.viewEntity);
        Assert.Same(first, view.entity);
        Assert.NotNull(first.collider.colliderEntity);

        // The cube's view sits on its root, not on the first child, so a rollback finds none there.
        var second = new ObstacleEntity();
        second.Init(world, 90);
        second.prefabName = "Cube";
        // Passing the earlier entity selects the rollback path: the new entity takes over its
        // engine transform instead of getting another.
        bind.BindView2(second, first);
        Assert.Same(first.engineTransform, second.engineTransform);
        Assert.Null(second.viewEntity);
    }
}
