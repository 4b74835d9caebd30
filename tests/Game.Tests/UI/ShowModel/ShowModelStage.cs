using Engine.Animation;
using Engine.Animation.Timeline;
using Engine.Core;
using Game.Meta;
using Game.Tests.Core;
using Game.Tests.Meta;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>A small stage (Fixtures/UI/ShowModel): the player's model with the parts of suits 1, 2, 6 and 7,
/// three further models, one shared animator controller with the skill clips, over the shipped equipment
/// rows and a fresh save, with the log collected and the shared random source seeded.</summary>
internal sealed class ShowModelStage : IDisposable
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "Fixtures", "UI", "ShowModel");
    private readonly string _data = Directory.CreateTempSubdirectory("show-model-").FullName;

    public ShowModelStage(string? sceneName = null)
    {
        Bundles = new ContentBundles(_data);
        if (sceneName is not null)
            SceneManager.SetActiveScene(SceneManager.CreateScene(sceneName));
        Log = new LogRecorder();
        SharedRandom.Seed(7);
        EquipmentService.Instance.Init();
        Controller = AnimatorController.Parse(File.ReadAllText(Path.Combine(Folder, "Stage.controller")), "Stage.controller");
        Template = Template.Parse(File.ReadAllText(Path.Combine(Folder, "Stage.prefab")), "Stage.prefab");
        Root = Instantiate();
        Stage = UIShowModel.Instance!;
    }

    public ContentBundles Bundles { get; }
    public HeadlessHost Host => Bundles.Host;
    public LogRecorder Log { get; }
    public AnimatorController Controller { get; }
    public Template Template { get; }
    public GameObject Root { get; }
    public UIShowModel Stage { get; }
    public UISingleModelController Player => Stage.player;
    public Animator PlayerAnimator => Player.charaModel.GetComponent<Animator>()!;
    public ShowModelMgr Showcase => Player.charaModel.GetComponent<ShowModelMgr>()!;

    /// <summary>Another copy of the fixture, every animator on the shared controller.</summary>
    public GameObject Instantiate()
    {
        var root = GameObject.Instantiate(Template.Root);
        foreach (var animator in root.GetComponentsInChildren<Animator>(includeInactive: true))
            animator.Controller = Controller;
        return root;
    }

    /// <summary>The save wears exactly these pieces, each under its row's type.</summary>
    public static void Wear(params int[] ids)
    {
        var worn = PlayerData.Instance.playerData.usedEquipDict;
        worn.Clear();
        foreach (var id in ids)
            worn[EquipmentService.Instance.GetEquipConfig(id).type!] = id;
    }

    public static int[] Ids(string text) => [.. text.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)];

    /// <summary>The names of the model's parts that are switched on, sorted, the head (always on) left out.</summary>
    public static string Shown(UISingleModelController model)
    {
        var parts = model.charaModel.Transform.GetChild(1);
        var names = new List<string>();
        Walk(parts, names);
        return string.Join(" ", names.Order(StringComparer.Ordinal));
    }

    private static void Walk(Transform parent, List<string> names)
    {
        for (var i = 0; i < parent.ChildCount; i++)
        {
            var child = parent.GetChild(i);
            if (child.Name != "Head" && child.GameObject.ActiveSelf)
                names.Add(child.Name);
            Walk(child, names);
        }
    }

    /// <summary>The idle triggers set and not yet used, in list order.</summary>
    public static string[] IdleTriggers(Animator animator) =>
        [.. Enumerable.Range(1, 4).Select(i => "ZhanShi" + i).Where(animator.GetTrigger)];

    public static void ClearIdleTriggers(Animator animator)
    {
        for (var i = 1; i <= 4; i++)
            animator.ResetTrigger("ZhanShi" + i);
    }

    /// <summary>A skill timeline that starts the skill pose through the showcase's signal.</summary>
    public static TimelineAsset SkillTimeline(int skill) => new($"Skill{skill}",
    [
        new TimelineTrack
        {
            Kind = TrackKind.Signal,
            Items = [new TimelineItem { Start = 0, Method = nameof(ShowModelMgr.PlaySkillSignal), Argument = skill }],
        },
    ], duration: 1.5f);

    public void Dispose()
    {
        SharedRandom.Source = new SystemRandomSource();
        Log.Dispose();
        Directory.Delete(_data, recursive: true);
    }
}
