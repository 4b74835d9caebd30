using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Game.Core;
using Game.Meta;
using Game.Resources;
using Game.UI;

namespace Game.Desktop.Tests.Screens;

/// <summary>Shows the shipped stage the way the screens around a match do, without those screens: the
/// bundles as the build packed them, the stage made, arranged and dressed, and its picture drawn by a
/// raw image over the whole 540 x 960 window, texel for pixel. The test sets what to show before the run.</summary>
public sealed class StagePictureProbe : Component
{
    public static UIShowModel.ShowModelPanelType Arrangement = UIShowModel.ShowModelPanelType.Home;

    /// <summary>What the player wears, then the outfits of p2, p3 and p4.</summary>
    public static int[][] Outfits = [[], [], [], []];

    protected override void OnStart()
    {
        var origin = AssetBundleManager.Instance.ABLoadPath;
        Directory.CreateDirectory(origin);
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "Shipped")))
            File.Copy(file, Path.Combine(origin, Path.GetFileName(file)), overwrite: true);
        AssetBundleManager.Instance.LoadAssetBundleConfig();
        GameAssetResolver.Install();
        EquipmentService.Instance.Init();
        var worn = PlayerData.Instance.playerData.usedEquipDict;
        worn.Clear();
        foreach (var id in Outfits[0])
            worn[EquipmentService.Instance.GetEquipConfig(id).type!] = id;

        var template = ResourceManager.Instance.LoadResource<Template>(UIShowModel.TemplatePath)!;
        template.Instantiate().Transform.Position = GameController.ShowModelPosition;
        var stage = UIShowModel.Instance!;
        stage.ShowOrHideShowModelGO(Arrangement, true);
        stage.player.InitPlayerSkin();
        stage.p2.InitOtherSkin([.. Outfits[1]]);
        stage.p3.InitOtherSkin([.. Outfits[2]]);
        stage.p4.InitOtherSkin([.. Outfits[3]]);

        var canvas = GameObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        var picture = GameObject.Create<RectTransform>("Picture");
        var rect = (RectTransform)picture.Transform;
        rect.SetParent(canvas.Transform, worldPositionStays: false);
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        picture.AddComponent<RawImage>().RenderTexture = ResourceManager.Instance.LoadResource<RenderTexture>(UIShowModel.RenderTexturePath);
    }
}
