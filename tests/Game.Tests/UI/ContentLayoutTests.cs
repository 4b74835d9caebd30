using System.Collections;
using System.Numerics;
using System.Reflection;
using Engine.Core;
using Engine.UI;
using Game.Resources;
using Game.UI;
using Tests.Shared.Builds;

namespace Game.Tests.UI;

// Every panel layout, pool item and stage template of the game's content, loaded in a started game:
// nothing in them fails to load or bind, and every object or component a game component holds is
// there, of the kind its field asks for.
public sealed class ContentLayoutTests : IDisposable
{
    // The layouts as written, beside the solution; the game reads them from its packed bundles.
    private static readonly string Bundles = Path.Combine(Checkout.Root, "content", "Bundles");
    private const string PanelFolder = "Assets/Res/Prefabs/UI/Panel/";

    // Fields the code fills later or never reads, by type and field name or its start: the tutorial
    // overlay's step buttons come with the pages they point at.
    private static readonly string[] SetLater =
    [
        $"{nameof(UIShopPage)}.{nameof(UIShopPage.luaHelper)}",
        $"{nameof(TestForUI)}.{nameof(TestForUI.HeroInfoPrefab)}",
        $"{nameof(UIGuidePanel)}.btn_",
        $"{nameof(UIHonorCell)}.{nameof(UIHonorCell.luaHelper)}",
        $"{nameof(UICharaPage)}.{nameof(UICharaPage.luaHelper)}",
        $"{nameof(UISkillPage)}.{nameof(UISkillPage.luaHelper)}",
        $"{nameof(UICardItem)}.{nameof(UICardItem.luaHelper)}",
        $"{nameof(Home_HaveEquipCell)}.{nameof(EquipCell.uiCharaPage)}",
        $"{nameof(Home_HaveEquipCell)}.{nameof(EquipCell.luaHelper)}",
        $"{nameof(Home_NotHaveEquipCell)}.{nameof(EquipCell.uiCharaPage)}",
        $"{nameof(Home_NotHaveEquipCell)}.{nameof(EquipCell.luaHelper)}",
        $"{nameof(UIGamePanel)}.{nameof(UIGamePanel.animator_StartAnim)}",
        // The followed object and the camera come with Init.
        $"{nameof(UIHeroInfo)}._",
        $"{nameof(UIBallTips)}._",
    ];

    private readonly HomeStage _game = new();

    public void Dispose() => _game.Dispose();

    private static IEnumerable<string> Files(string folder) =>
        Directory.GetFiles(Path.Combine(Bundles, folder), "*.prefab").Select(f => folder + Path.GetFileName(f)).Order(StringComparer.Ordinal);

    public static TheoryData<string> Panels() => [.. Files(PanelFolder)];

    public static TheoryData<string> Templates() => [.. Files("Assets/Res/Prefabs/UI/Item/"), .. Files("Assets/Res/Prefabs/UI/ShowModel/")];

    [Theory]
    [MemberData(nameof(Panels))]
    public void Each_panel_layout_opens_binds_and_holds_every_reference(string path)
    {
        var name = Path.GetFileNameWithoutExtension(path);
        var type = typeof(BasePanel).Assembly.GetType("Game.UI." + name)!;
        _game.Log.Lines.Clear();

        if (name != nameof(UIHomePanel))
            typeof(UIManager).GetMethod(nameof(UIManager.OpenPanel))!.MakeGenericMethod(type).Invoke(UIManager.Instance, [null, false]);
        var panel = UIManager.Instance.GetComponentsInChildren<BasePanel>(includeInactive: true).Single(p => p.GetType() == type);

        Assert.DoesNotContain(_game.Log.Lines, l => l.Level >= LogLevel.Warning);
        AssertHeld(panel.GameObject);
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Each_item_and_stage_template_loads_and_holds_every_reference(string path)
    {
        _game.Log.Lines.Clear();
        var template = ResourceManager.Instance.LoadResource<Template>(path);
        Assert.NotNull(template);
        // Every part of the copy wakes here and runs a frame, so that what its components take at
        // creation and start is there, also in parts a template keeps hidden until shown.
        var copy = GameObject.Instantiate(template.Root, UIManager.Instance.Transform);
        WakeAll(copy.Transform);
        _game.Host.Step();

        Assert.DoesNotContain(_game.Log.Lines, l => l.Level >= LogLevel.Warning);
        AssertHeld(copy);
        copy.Destroy();
    }

    // A stretched layer with the default size would hang over the screen's edges and take edge-anchored widgets with it.
    [Fact]
    public void Every_panel_layer_covers_the_canvas_exactly()
    {
        static (Vector3, Vector3) Span(Transform t)
        {
            var corners = ((RectTransform)t).GetWorldCorners();
            return (corners[0], corners[2]);
        }
        var canvas = Span(UIManager.Instance.Transform);
        Assert.All(UIManager.Instance.transforms, layer => Assert.Equal(canvas, Span(layer)));
    }

    private static void WakeAll(Transform node)
    {
        node.GameObject.SetActive(true);
        foreach (var child in node.Children.ToList())
            WakeAll(child);
    }

    private static void AssertHeld(GameObject root)
    {
        foreach (var component in root.GetComponentsInChildren<Component>(includeInactive: true))
        {
            var type = component.GetType();
            if (type.Namespace?.StartsWith("Game", StringComparison.Ordinal) != true)
                continue;
            foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
            {
                if (!Holds(field.FieldType) || SetLater.Any($"{type.Name}.{field.Name}".StartsWith))
                    continue;
                var value = field.GetValue(component);
                var where = $"{component.GameObject.Path}: {type.Name}.{field.Name}";
                Assert.True(value is not null, where + " is not set");
                if (value is IList list)
                {
                    Assert.True(list.Count > 0, where + " is empty");
                    Assert.All(list.Cast<object?>(), item => Assert.True(item is not null, where + " has a gap"));
                }
            }
        }
    }

    // Objects, components and arrays of them: what a layout supplies.
    private static bool Holds(Type type) =>
        type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type)
        || (type.IsArray && Holds(type.GetElementType()!));
}
