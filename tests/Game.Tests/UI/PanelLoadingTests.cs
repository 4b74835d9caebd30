/*
 * Covers where a panel's layout comes from and where the created object is placed. The tests swap
 * the resource manager's bundles for fakes, open a panel through the manager, and read the logged
 * errors, the current panel and its parent. A table of class names and layers drives a test by
 * reflection, and a second test compares that table with the marked classes in the game assembly.
 * The remaining tests cover built-in resources, failed loads, refused classes and the layer roots.
 */
using Engine.Core;
using Game.Resources;
using Game.Tests.Resources;
using Game.UI;

namespace Game.Tests.UI;

/// <summary>
/// Each test gets its own stage, whose constructor resets the bundles, so fakes installed by one
/// test do not reach the next.
/// </summary>
public class PanelLoadingTests : IDisposable
{
    /// <summary>
    /// The smallest layout that will open: it holds no panel component, so the manager has to add
    /// the requested class. Its root is named Bare, which tells it apart from the class name.
    /// </summary>
    private const string BareLayout = """{ "name": "Bare", "transform": { "type": "RectTransform" } }""";

    // Every panel class of the game, with its layer.
    public static readonly TheoryData<string, PanelType> Catalogue = new()
    {
        { "UIAddAttrTipsPanel", PanelType.Dialog }, { "UIAddAttributePointPanel", PanelType.Dialog },
        { "UIAlertPanel", PanelType.Dialog }, { "UIEquipInfoNotHavePanel", PanelType.Dialog },
        { "UIEquipInfoPanel", PanelType.Dialog }, { "UIEquipLevelUpPanel", PanelType.Dialog },
        { "UIGameGuidePanel", PanelType.Menu }, { "UIGamePanel", PanelType.Menu },
        { "UIGetRewardPanel", PanelType.Dialog }, { "UIGuidePanel", PanelType.None },
        { "UIHomePanel", PanelType.Menu }, { "UIHonorPanel", PanelType.Dialog },
        { "UIHotFixPanel", PanelType.None }, { "UILevelUpPanel", PanelType.Dialog },
        { "UILimitedTimePanel", PanelType.Dialog }, { "UILoadingPanel", PanelType.None },
        { "UIMatchPanel", PanelType.Dialog }, { "UIMatchSuccessPanel", PanelType.Dialog },
        { "UINoGoldTipPanel", PanelType.Dialog }, { "UIOpenChestPanel", PanelType.Dialog },
        { "UIPanelTemplate", PanelType.Dialog }, { "UIResultPanel", PanelType.Dialog },
        { "UIResultRewardPanel", PanelType.Dialog }, { "UIRevivePanel", PanelType.Dialog },
        { "UISceneLoadingPanel", PanelType.None }, { "UISelectCardPanel", PanelType.Dialog },
        { "UISettingPanel", PanelType.Dialog }, { "UISignPanel", PanelType.Dialog },
        { "UITipsPanel", PanelType.Dialog }, { "UITreasureChestInfoPanel", PanelType.Dialog },
        { "UIWaitingPanel", PanelType.Dialog }, { "UIXuLiPanel", PanelType.Dialog },
        { "UIShowModelPanel", PanelType.UI },
    };

    private readonly PanelStage _stage = new();
    private UIManager Manager => _stage.Manager;

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Two classes break the naming pattern: UILoadingPanel uses an extensionless built-in path,
    /// and UIPanelTemplate keeps a literal #Name. The rest follow the pattern, so UIHomePanel gives
    /// Assets/Res/Prefabs/UI/Panel/UIHomePanel.prefab.
    /// </summary>
    private static string LayoutPath(string panel) => panel switch
    {
        "UILoadingPanel" => "Prefabs/UI/Panel/UILoadingPanel",
        "UIPanelTemplate" => "Assets/Res/Prefabs/UI/Panel/#Name.prefab",
        _ => $"Assets/Res/Prefabs/UI/Panel/{panel}.prefab",
    };

    private void Open(string panel)
    {
        // The class is known only by name, so the generic method is closed over its type at run
        // time. The arguments are no callback and isResource false, in parameter order; an added
        // parameter breaks this call only when it runs.
        var type = typeof(UIManager).Assembly.GetType("Game.UI." + panel)!;
        typeof(UIManager).GetMethod(nameof(UIManager.OpenPanel))!.MakeGenericMethod(type).Invoke(Manager, [null, false]);
    }

    [Theory]
    [MemberData(nameof(Catalogue))]
    public void EveryCatalogueClassOpensFromItsLayoutPathUnderItsLayer(string panel, PanelType layer)
    {
        // With nothing to load, the first open must fail, and its error reveals the path the class
        // asked for.
        ResourceManager.Instance.Bundles = new FakeBundles();
        Open(panel);
        Assert.Equal("预制资源加载失败===" + LayoutPath(panel), _stage.Log.Errors.Last());

        if (panel == "UILoadingPanel")
            return; // its path names a built-in resource: it always opens from there

        // Serving a layout at just that path makes the second open succeed, which also shows that
        // the failed bundle load was not remembered.
        ResourceManager.Instance.Bundles = new FakeBundles((LayoutPath(panel), BareLayout));
        Open(panel);
        var opened = Manager.CurrentPanel!;
        Assert.Equal(panel, opened.GetType().Name);
        // The layer roots carry the names of the enum members, so the parent's name identifies the
        // layer.
        Assert.Equal(layer.ToString(), opened.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void OnlyTheCatalogueIsRegisteredAmongTheGamesPanelClasses()
    {
        // The attribute is looked up without inheritance, so a subclass of a marked panel does not
        // count as marked. Both lists are sorted because reflection order need not match the
        // table. A new marked panel class fails here until it is added to the table.
        var registered = typeof(UIManager).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(BasePanel)) && t.GetCustomAttributes(typeof(PanelInfoAttribute), false).Length > 0)
            .Select(t => t.Name);
        Assert.Equal(Catalogue.Select(row => (string)row[0]).Order(), registered.Order());
    }

    [Fact]
    public void APanelOpensFromTheBuiltInResourcesBeforeAnyBundleIsReady()
    {
        ResourceManager.Instance.Bundles = new FakeBundles();
        BuiltInFixturePanel? given = null;

        // The callback runs before OpenPanel returns, so the result can be checked straight away
        // without stepping the host.
        Manager.OpenPanel<BuiltInFixturePanel>(p => given = p, isResource: true);

        Assert.NotNull(given);
        Assert.Equal("UIRoot/Canvas/None/BuiltInFixturePanel", given.GameObject.Path);
        Assert.Empty(_stage.Log.Errors);
    }

    [Fact]
    public void AMissingBuiltInLayoutIsRememberedAsMissing()
    {
        Manager.OpenPanel<FixturePanelA>(isResource: true);
        // The stage does serve a bundle layout for this class, but the first, built-in attempt
        // left a missing result behind, so this ordinary open fails with the same error.
        Manager.OpenPanel<FixturePanelA>();

        Assert.Equal(["加载面板数据失败", "加载面板数据失败"], _stage.Log.Errors);
        Assert.Null(Manager.CurrentPanel);
    }

    [Fact]
    public void ABundleLayoutThatFailsToLoadIsTriedAgainOnTheNextOpen()
    {
        const string path = "Assets/Res/Prefabs/UI/Panel/MissingLayoutFixturePanel.prefab";
        Manager.OpenPanel<MissingLayoutFixturePanel>();
        Assert.Contains("预制资源加载失败===" + path, _stage.Log.Errors);
        Assert.Null(Manager.CurrentPanel);

        // Nothing but the bundles changes between the two calls, so the success comes from a new
        // load attempt.
        ResourceManager.Instance.Bundles = new FakeBundles((path, BareLayout));
        Manager.OpenPanel<MissingLayoutFixturePanel>();
        Assert.IsType<MissingLayoutFixturePanel>(Manager.CurrentPanel);
        // The object keeps the name of the layout's root and is not renamed after the class.
        Assert.Equal("Bare", Manager.CurrentPanel.GameObject.Name);
    }

    [Fact]
    public void ClassesWithoutTheirOwnInformationOrDerivedFromAnotherPanelCannotBeOpened()
    {
        Manager.OpenPanel<UnmarkedFixturePanel>();
        Manager.OpenPanel<IndirectFixturePanel>();

        // Both are refused before anything is created or pushed: one has no information of its
        // own, the other derives from another panel.
        Assert.Equal(["不存在这个面板的信息：UnmarkedFixturePanel", "不存在这个面板的信息：IndirectFixturePanel"], _stage.Log.Errors);
        Assert.Empty(Manager.PanelStack);
    }

    [Fact]
    public void APanelWhoseLayerRootIsMissingIsCreatedOutsideTheCanvas()
    {
        // Dropping the root from the manager's list is enough to make the layer look-up fail. The
        // panel is still created and handed over, only without a parent.
        Manager.transforms = [.. Manager.transforms.Where(t => t.GameObject.Name != "Dialog")];

        var a = _stage.Open<FixturePanelA>();

        Assert.Equal(["场景中未找到这个UI层级： Dialog"], _stage.Log.Errors);
        Assert.Null(a.Transform.Parent);
    }

    [Fact]
    public void ASceneLoadOpensItsLoadingScreenThroughTheManager()
    {
        ResourceManager.Instance.Bundles = new FakeBundles((LayoutPath("UISceneLoadingPanel"), BareLayout));
        // Goes through the opener that the scene service holds, so this also checks that the
        // manager has put itself there.
        LoadSceneService.Instance.PanelOpener!.OpenSceneLoadingPanel();
        Assert.True(Manager.TryGetPanel<UISceneLoadingPanel>(out _));
    }

    [Fact]
    public void TheUIRootOutlivesSceneLoadsWithTheManager()
    {
        // Being in the loop's kept scene is what lets the root survive when other scenes are
        // replaced.
        Assert.Same(_stage.Host.Loop.KeptScene, _stage.Root.Scene);
        // The order matters as well as the names, since index 0 is compared with the UI layer
        // next.
        Assert.Equal(["UI", "Menu", "Dialog", "None"], Manager.transforms.Select(t => t.GameObject.Name));
        Assert.Same(Manager.transforms[0], Manager.GetTransform(PanelType.UI));
        Assert.NotNull(Manager.uiCamera);
        Assert.NotNull(Manager.canvasScaler);
    }
}
