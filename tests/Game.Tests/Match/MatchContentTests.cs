/*
 * Checks authored data against what the code looks up by name, index, tag or layer, where a
 * mismatch would otherwise surface only during play. The first two tests load the character
 * template straight from the resources, so a host must exist and the resolver must be installed
 * before the load. The last test starts a whole match and inspects the scene and the characters in
 * it. The layer constants tie the two halves together: the template must carry them, and the
 * overlap query at the end counts by them.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Assets;
using Engine.Core;
using Engine.Physics;
using Game.Core;
using Game.Match;
using Game.Match.Arena;
using Game.Match.Character;
using Game.Resources;

namespace Game.Tests.Match;

// The match's own data: the character template with its controller, and the match scene as the code binds it.
public sealed class MatchContentTests
{
    private const int CharacterLayer = 8;
    private const int BallLayer = 10;

    /// <summary>
    /// Each name must exist in the controller as a trigger, with exactly this spelling and case.
    /// </summary>
    private static readonly string[] Triggers =
    [
        "Shoot", "HardShoot", "ShootEnd", "AttackL", "AttackR", "AttackEnd", "Slide", "SlideEnd", "BeAttack", "BeAttackHard",
        "BeAttackEnd", "Vertigo", "VertigoEnd", "BecomeBall", "BallEnd", "Reset", "Win", "Lose", "BuJiangWuDe",
    ];

    /// <summary>
    /// Yields the root first and then each subtree in child order, so a tag search over it also
    /// covers nested objects.
    /// </summary>
    private static IEnumerable<GameObject> Tree(Transform root) =>
        Enumerable.Range(0, root.ChildCount).SelectMany(i => Tree(root.GetChild(i))).Prepend(root.GameObject);

    [Fact]
    public void The_character_template_holds_what_the_character_binds_with_its_feet_at_its_origin()
    {
        _ = new HeadlessHost();
        GameAssetResolver.Install();
        var root = BuiltInResources.Load<Template>(GameManager.CharacterTemplate)!.Root.Transform;

        // More than 11 entries means that index 11 is still valid.
        Assert.True(root.GetChild(0).GameObject.GetComponent<RagdollPuppet>()!.muscleWeights.Length > 11);
        Assert.Equal(1, root.GetChild(1).ChildCount);
        var character = root.GetChild(GameManager.CharacterChild).GameObject;
        Assert.Equal(("Player", CharacterLayer), (character.Tag, character.Layer));
        Assert.Equal(Freeze.Rotation, character.GetComponent<RigidBody>()!.Freeze);
        var col = character.GetComponent<CapsuleCollider>()!;
        Assert.True(col.Enabled);
        // The lowest point of the capsule is its centre height less half its height, and it must
        // sit at the origin: a centre at 0.9 with height 1.8 gives 0.
        Assert.Equal(0f, col.Center.Y - col.Height / 2f, 3);
        var holdBall = character.Transform.Find("BallPos")!.GameObject;
        Assert.False(holdBall.GetComponent<BoxCollider>()!.Enabled);
        // The hold point must stay off both queried layers, or its box, once enabled, would be
        // counted as another character or ball.
        Assert.DoesNotContain(holdBall.Layer, (int[])[CharacterLayer, BallLayer]);
        Assert.False(character.Transform.Find("VertigoCollider")!.GameObject.GetComponent<CapsuleCollider>()!.Enabled);
        Assert.NotNull(character.Transform.Find("SkinParent")!.GameObject.GetComponent<SkinSelect>());
        var animator = character.GetComponent<Animator>()!;
        // The driver must point at the animator on the same object, as one bound elsewhere would
        // leave this character still.
        Assert.Same(animator, character.GetComponent<AnimatorMgr>()!.anim);
        Assert.NotNull(animator.Controller);
    }

    [Fact]
    public void The_controller_has_every_parameter_the_driver_sets_and_every_clip_it_binds_with_room_for_its_events()
    {
        _ = new HeadlessHost();
        GameAssetResolver.Install();
        var controller = BuiltInResources.Load<Template>(GameManager.CharacterTemplate)!.Root.Transform
            .GetChild(GameManager.CharacterChild).GameObject.GetComponent<Animator>()!.Controller!;

        var kinds = controller.Parameters.ToDictionary(p => p.Name, p => p.Type);
        foreach (var flag in (string[])["Run", "HoldBall", "Skill", "BallBeHold"])
            Assert.Equal(AnimatorParameterType.Bool, kinds[flag]);
        Assert.Equal(AnimatorParameterType.Int, kinds["SkillID"]);
        Assert.All(Triggers, t => Assert.Equal(AnimatorParameterType.Trigger, kinds[t]));

        var events = AnimatorEventConfig.Instance;
        foreach (var name in (string[])["Attack_L", "Attack_R", "Shoot", "StorageShoot", "StorageAttack", "VertigoEnd", "Ball_End",
                     "PangTou", "HaoZiWeiZhi2", "WuHuQiFei"])
        {
            var clip = controller.FindClip(name);
            // The pattern fails on a missing clip as well as on a looping one, and the name passed
            // along says which clip it was.
            Assert.True(clip is { IsLooping: false }, name);
            // The event time is a fraction of the clip, so it is multiplied by the length to get
            // seconds. At 0.5 in a 1 s clip the event falls at 0.5 s, which must come before the
            // end less EndLead; the comparison is strict, so the two may not coincide.
            Assert.True(events.GetAnimationTime(name) * clip.Length < clip.Length - AnimatorMgr.EndLead, name);
        }
    }

    [Fact]
    public void The_match_scene_binds_its_goals_ball_arena_and_start_positions()
    {
        using var match = new MatchStage();
        var manager = GameManager.Instance;

        Assert.NotNull(manager.redDoor.Parent!.GameObject.GetComponent<DoorMgr>());
        Assert.NotNull(manager.blueDoor.Parent!.GameObject.GetComponent<DoorMgr>());
        // The sides are fixed by sign: the blue door lies at positive z and the red at negative z,
        // while the blue characters start at negative z, as checked below.
        Assert.True(manager.blueDoor.Position.Z > 0 && manager.redDoor.Position.Z < 0, "Blue attacks +z");
        Assert.NotNull(manager.centerDoor!.GameObject.GetComponent<CenterDoor>());
        Assert.False(manager.feverTimeObj!.ActiveSelf);
        Assert.NotNull(manager.guidePs);
        Assert.False(manager.guideDoorObstract!.ActiveSelf);

        var ball = manager.ballTran.GameObject;
        Assert.Equal(("Ball", BallLayer), (ball.Tag, ball.Layer));
        var control = ball.GetComponent<BallControlller>()!;
        Assert.True(control.hardPs is not null && control.circlePs is not null && control.trail is not null);

        var objects = SceneManager.ActiveScene.Roots.SelectMany(o => Tree(o.Transform)).ToList();
        Assert.Equal(4, objects.Count(o => o.CompareTag("Wall")));
        Assert.Contains(objects, o => o.CompareTag("Ground"));
        var obstacles = objects.Where(o => o.GetComponent<LawnObstacle>() is not null).ToList();
        Assert.NotEmpty(obstacles);
        Assert.All(obstacles, o => Assert.Equal(("Obstacle", 16), (o.Tag, o.Layer)));

        Assert.Equal(4, manager.startPos.Count);
        // Comparing the two truths covers both teams at once: Blue must be below zero, and anyone
        // else must not be.
        Assert.All(manager.playerList, p => Assert.Equal(p.team == PlayerBase.Team.Blue, p.Transform.Position.Z < 0));

        // One collider per character on the query layers: the five slots take the four and the ball.
        var found = new Collider[10];
        // The mask has bits 8 and 10 set, 256 + 1024 = 1280. Ten slots are given for five expected
        // hits, so a stray extra collider raises the count instead of being cut off by a full
        // buffer.
        var count = Physics.OverlapSphere(Vector3.Zero, 100f, found, (1 << CharacterLayer) | (1 << BallLayer));
        Assert.Equal(5, count);
    }
}
