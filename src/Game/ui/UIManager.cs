using System.Reflection;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Resources;

namespace Game.UI;

/// <summary>The single owner of every screen and dialog. It creates a panel from its layout the first time
/// it is opened, keeps it alive and hidden once closed so that reopening is cheap, keeps the open panels on
/// a stack whose top has the focus, and destroys a closed panel when its closed lifetime has run out.
/// Placed on the interface canvas of the first scene; the canvas's parent, the UI root, survives every
/// scene load, and with it the manager, its layer roots and every living panel.</summary>
public sealed partial class UIManager : Component, ISceneLoadingPanelOpener
{
    private static UIManager? instance;

    // Set in the scene.
    /// <summary>The layer roots, named after the <see cref="PanelType"/> values and in their order.</summary>
    public Transform[] transforms = [];
    public Camera? uiCamera;
    public CanvasScaler? canvasScaler;

    private readonly Stack<BasePanel> panelStack = new();
    private readonly Dictionary<string, Template?> prefabDict = [];
    private readonly Dictionary<string, BasePanel> alivePanelDict = [];
    private readonly Dictionary<string, PanelInfoAttribute?> allPanelInfo = [];
    private BasePanel? currentPanel;
    private Canvas? canvas;
    private readonly Stack<BasePanel> tempStack = new();
    private float timer;

    private static readonly Assembly[] DefaultPanelAssemblies = [typeof(UIManager).Assembly];

    /// <summary>The assemblies whose panel classes are registered: the game's own; tests add theirs.</summary>
    internal static Assembly[] PanelAssemblies { get; set; } = DefaultPanelAssemblies;

    static UIManager() => SingletonRegistry.Register(static () =>
    {
        instance = null;
        PanelAssemblies = DefaultPanelAssemblies;
    });

    /// <summary>The manager of the first scene. Nothing creates one on demand.</summary>
    public static UIManager Instance => instance is { IsAlive: true } manager
        ? manager
        : throw new InvalidOperationException("No UIManager exists; it is placed on the interface canvas of the first scene.");

    public BasePanel? CurrentPanel => currentPanel;

    public Canvas? Canvas => canvas;

    /// <summary>The open panels, top first.</summary>
    internal IReadOnlyCollection<BasePanel> PanelStack => panelStack;

    protected override void OnCreate()
    {
        instance = this;
        canvas = GetComponent<Canvas>();
        InitUIManager();
        (Transform.Parent ?? Transform).GameObject.KeepAcrossLoads();
        LoadSceneService.Instance.PanelOpener = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
        if (LoadSceneService.Instance.PanelOpener == this)
            LoadSceneService.Instance.PanelOpener = null;
    }

    /// <summary>A scene load that asks for its loading screen opens it from the bundles.</summary>
    void ISceneLoadingPanelOpener.OpenSceneLoadingPanel() => OpenPanel<UISceneLoadingPanel>();

    /// <summary>Registers every class that carries a <see cref="PanelInfoAttribute"/> and derives directly from
    /// <see cref="BasePanel"/>, under its class name; other panel classes cannot be opened.</summary>
    private void InitUIManager()
    {
        prefabDict.Clear();
        alivePanelDict.Clear();
        allPanelInfo.Clear();
        foreach (var type in PanelAssemblies.SelectMany(a => a.GetTypes()))
            if (type.BaseType == typeof(BasePanel) && type.GetCustomAttribute<PanelInfoAttribute>(inherit: false) is { } info)
                allPanelInfo[KeyOf(type)] = info;
    }

    /// <summary>The layer root for a layer, or null (logged) when the scene has none of that name.</summary>
    public Transform? GetTransform(PanelType type)
    {
        var name = type.ToString();
        foreach (var root in transforms)
            if (root is not null && root.GameObject.Name == name)
                return root;
        Log.Error("场景中未找到这个UI层级： " + name);
        return null;
    }

    // Panel classes live in one namespace, so the plain class name is the key of every map.
    private static string KeyOf(Type panelClass) => panelClass.Name;

    /// <summary>Runs one hook of a panel. An exception from it is logged here, so that the transition
    /// around it still completes and the stack and the panels' marks stay in step.</summary>
    private static void RunHook(BasePanel panel, Action<BasePanel> hook, string name)
    {
        try
        {
            hook(panel);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{name} of panel '{panel.GameObject.Path}'");
        }
    }
}
