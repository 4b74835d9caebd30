/*
 * Loads the packed assets through the resource manager and holds them to what the game code relies
 * on: part names and tags, timeline tracks, layers, picture size, animator states and icon paths.
 * The constructor installs the asset resolver and fills the equipment table, which then serves as
 * the list of pieces to expect. Some tests inspect the template as loaded, while others
 * instantiate it and work on a live stage. Dispose puts the previous resolver back, because it is
 * static and would otherwise carry over into other tests.
 */
using System.Globalization;
using Engine.Animation;
using Engine.Animation.Timeline;
using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Meta;
using Game.Resources;
using Game.Tests.Core;
using Game.Tests.Meta;
using Game.UI;
using Newtonsoft.Json.Linq;

namespace Game.Tests.UI;

/// <summary>The shipped stage template, its controller, timelines and picture, and the icons the
/// configuration names, as packed into the bundles.</summary>
public sealed class ShowModelContentTests : IDisposable
{
    private const string ControllerPath = "Assets/Res/Prefabs/UI/ShowModel/ShowModel.controller";
    private static readonly string[] TimelinePaths = ["Skill1", "Skill4", "Skill5"];
    private static readonly string[] BodyParts = ["Skin0", "body_withFoot", "body", "Skin_Other", "toufa", "toufa_withCap"];

    private readonly ContentBundles _bundles = new();
    /// <summary>
    /// Field initializers run before the constructor body, so this holds the resolver from before
    /// Install, null included.
    /// </summary>
    private readonly IAssetResolver? _resolver = AssetReferences.Resolver;
    private readonly LogRecorder _log = new();

    public ShowModelContentTests()
    {
        GameAssetResolver.Install();
        EquipmentService.Instance.Init();
    }

    public void Dispose()
    {
        _log.Dispose();
        AssetReferences.Resolver = _resolver;
    }

    /// <summary>
    /// Turns a null result into an exception with the path and type, so a test stops at the load
    /// and not at a later null.
    /// </summary>
    private static T Load<T>(string path) where T : class =>
        ResourceManager.Instance.LoadResource<T>(path) ?? throw new InvalidOperationException($"'{path}' does not load as {typeof(T).Name}.");

    /// <summary>
    /// Walks depth first with the root itself included. It goes by child index, so inactive objects
    /// are visited too.
    /// </summary>
    private static IEnumerable<Transform> All(Transform root) =>
        new[] { root }.Concat(Enumerable.Range(0, root.ChildCount).SelectMany(i => All(root.GetChild(i))));

    private static UISingleModelController[] Models(UIShowModel stage) => [stage.player, stage.p2, stage.p3, stage.p4];

    [Fact]
    public void Every_model_has_its_turntable_animator_and_one_part_per_body_part_and_worn_piece()
    {
        var stage = Load<Template>(UIShowModel.TemplatePath).Root.GetComponent<UIShowModel>()!;
        var controller = Load<AnimatorController>(ControllerPath);

        // Catches two fields wired to the same model, which would leave fewer than four distinct
        // ones.
        Assert.Equal(4, Models(stage).Distinct().Count());
        Assert.NotNull(stage.obj_Effect);
        Assert.True(stage.obj_Effect!.Transform.IsChildOf(stage.Transform));
        foreach (var model in Models(stage))
        {
            var chara = model.charaModel;
            var where = chara.Path;
            Assert.True(chara.Transform.IsChildOf(model.Transform), where);
            // An object must sit between the controller and the character, because the stage turns
            // the character through its parent.
            Assert.NotSame(model.Transform, chara.Transform.Parent);
            Assert.Same(controller, chara.GetComponent<Animator>()?.Controller);
            // The parts hang under the character's second child, which makes the order of children
            // in the template part of the contract.
            var parts = All(chara.Transform.GetChild(1)).ToList();
            foreach (var name in BodyParts)
                Assert.True(parts.Count(p => p.Name == name) == 1, $"{where}: body part {name}");
            // A piece is identified by its type followed by the suit number, with the type
            // repeated as its tag: row 101 is the object Cap1 tagged Cap.
            foreach (var row in EquipmentService.Instance.EquipmentConfigDict.Values)
                Assert.True(parts.Count(p => p.Name == row.type + row.parentID && p.GameObject.Tag == row.type) == 1, $"{where}: piece {row.id}");
            var pieces = parts.Where(p => p.GameObject.Tag is EquipmentService.Cap or EquipmentService.Cloth or EquipmentService.Shose).ToList();
            // Three tags by eight suits make 24 pieces. The total catches a surplus tagged piece
            // that the search row by row would pass over.
            Assert.Equal(3 * 8, pieces.Count);
            Assert.All(pieces, p => Assert.False(p.GameObject.ActiveSelf));
        }
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void The_showcase_plays_the_three_skill_timelines_on_the_player_model()
    {
        var chara = Load<Template>(UIShowModel.TemplatePath).Root.GetComponent<UIShowModel>()!.player.charaModel;
        var showcase = chara.GetComponent<ShowModelMgr>()!;

        Assert.NotNull(chara.GetComponent<TimelinePlayer>());
        // Order counts: the assets are paired by position with the skill numbers 1, 4 and 5 below,
        // which match the file names.
        Assert.Equal(TimelinePaths.Select(n => Load<TimelineAsset>($"Assets/Res/Prefabs/UI/ShowModel/Timeline/{n}.playable")), showcase.playableAssets);
        foreach (var (timeline, skill) in showcase.playableAssets.Zip([1, 4, 5]))
        {
            var signal = Assert.Single(timeline!.Tracks, t => t.Kind == TrackKind.Signal);
            var item = Assert.Single(signal.Items);
            // The argument is converted first because its numeric type is not fixed. Using nameof
            // means that a renamed method fails here until the timelines name it too.
            Assert.Equal((nameof(ShowModelMgr.PlaySkillSignal), skill), (item.Method, Convert.ToInt32(item.Argument, CultureInfo.InvariantCulture)));
            // A track's name serves as a path from the character and must lead to an object;
            // tracks without a name are passed over.
            Assert.All(timeline.Tracks.Where(t => t.Name.Length > 0), t => Assert.NotNull(chara.Transform.Find(t.Name)));
        }
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Only_the_stage_camera_sees_the_stage_and_it_draws_into_the_shared_picture()
    {
        var root = Load<Template>(UIShowModel.TemplatePath).Root;
        var camera = Assert.Single(root.GetComponentsInChildren<Camera>(includeInactive: true));

        Assert.Same(Load<RenderTexture>(UIShowModel.RenderTexturePath), camera.TargetTexture);
        // The mask has one bit per layer, so this exact value means the camera draws the stage
        // layer and no other. An object on a different layer would be missing from the picture,
        // hence the check on every transform below.
        Assert.Equal(1 << UIShowModel.StageLayer, camera.CullingMask);
        Assert.All(All(root.Transform), t => Assert.Equal(UIShowModel.StageLayer, t.GameObject.Layer));
        var scenes = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Scenes"), "*.json");
        // Without this, an empty folder would let the loop below pass without checking a single
        // camera.
        Assert.NotEmpty(scenes);
        foreach (var scene in scenes)
            foreach (var fields in JObject.Parse(File.ReadAllText(scene)).SelectTokens("$..components[?(@.type == 'Camera')]"))
            {
                // A camera with no stored mask counts as -1, which has all bits set and so
                // includes the stage layer. Scene cameras must therefore state a mask that leaves
                // that bit out.
                var mask = (int?)fields["fields"]?["CullingMask"] ?? -1;
                Assert.True((mask & (1 << UIShowModel.StageLayer)) == 0, $"a camera of '{Path.GetFileName(scene)}' sees the stage layer");
            }
    }

    [Theory]
    [InlineData(UIShowModel.ShowModelPanelType.Home)]
    [InlineData(UIShowModel.ShowModelPanelType.MatchSuccess)]
    [InlineData(UIShowModel.ShowModelPanelType.Result)]
    public void Every_part_of_each_shown_model_lies_inside_the_picture(UIShowModel.ShowModelPanelType type)
    {
        var root = Load<Template>(UIShowModel.TemplatePath).Instantiate();
        var stage = root.GetComponent<UIShowModel>()!;
        stage.ShowOrHideShowModelGO(type, true);
        var camera = root.GetComponentInChildren<Camera>()!;
        var size = camera.TargetSize;

        // Models that the arrangement hides are left out, and the renderer search skips inactive
        // parts.
        foreach (var model in Models(stage).Where(m => m.GameObject.ActiveInHierarchy))
            foreach (var renderer in model.GetComponentsInChildren<Renderer>())
            {
                // Each renderer is tested by its position as a single point. Z must be positive
                // because a point behind the camera can still project to an X and Y inside the
                // picture.
                var p = camera.WorldToScreenPoint(renderer.Transform.Position);
                Assert.True(p.Z > 0 && p.X > 0 && p.X < size.X && p.Y > 0 && p.Y < size.Y, $"{renderer.GameObject.Path} at {p}");
            }
        Assert.Equal((540, 960), ((int)size.X, (int)size.Y));
    }

    [Fact]
    public void On_the_shipped_controller_every_idle_and_skill_pose_plays_and_returns_to_idle()
    {
        var root = Load<Template>(UIShowModel.TemplatePath).Instantiate();
        var stage = root.GetComponent<UIShowModel>()!;
        stage.ShowOrHideShowModelGO(UIShowModel.ShowModelPanelType.Home, true);
        _bundles.Host.Step();
        var animator = stage.player.charaAnimator!;
        string State() => animator.GetCurrentStateInfo().Name;

        // Pairs each expected state name with the call that should start it. Select counts from 0
        // while skills count from 1, hence i + 1.
        var poses = Enumerable.Range(1, 4).Select(i => ($"ZhanShi{i}", (Action)(() => stage.player.SetAnimByIndex(i))))
            .Concat(ShowModelMgr.SkillClips.Select((c, i) => (c.Clip, (Action)(() => stage.player.PlaySkillAnim(i + 1, true)))));
        foreach (var (pose, start) in poses)
        {
            start();
            // Entering and leaving a state take several frames, so both are awaited with a limit.
            // The poses share one animator, and each must be back in Idle before the next one
            // starts.
            Assert.True(_bundles.Host.StepUntil(() => State() == pose, maxFrames: 30), $"{pose} did not start from {State()}");
            Assert.True(_bundles.Host.StepUntil(() => State() == "Idle", maxFrames: 300), $"{pose} did not return to idle");
            // PlaySkillAnim was given true, so the flag must have been cleared by the time the
            // model is idle again.
            Assert.False(animator.GetBool("Skill"));
        }
        Assert.Empty(_log.Errors);
    }

    [Fact]
    public void Every_icon_a_configuration_names_loads_as_a_sprite()
    {
        var configs = AssetBundleManager.Instance.LoadAssetBundle("assetconfig")!;
        // Searches every value at any depth of each configuration and keeps the strings under the
        // sprite folder, so icons in newly added fields are covered without naming them here.
        var icons = configs.AssetNames
            .SelectMany(name => JToken.Parse(configs.LoadAsset<TextAsset>(name)!.Text).SelectTokens("$..*"))
            .OfType<JValue>().Select(v => v.Value).OfType<string>()
            .Where(s => s.StartsWith("Assets/Res/Sprites/", StringComparison.Ordinal))
            .Distinct().ToList();

        Assert.NotEmpty(icons);
        Assert.All(icons, path => Assert.True(Load<Sprite>(path).Texture.Width > 0, path));
        // Guards the search itself: a known icon, that of row 101, has to be among the paths
        // collected.
        Assert.Contains(EquipmentService.Instance.EquipmentConfigDict[101].iconPath, icons);
    }
}
