using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Desktop.Tests.Window;

/// <summary>A real canvas panel for the window fixture: a sliced frame holding a half-filled bar, a masked
/// scroll list and a rich-text label. Authored at 1080 x 1920 and drawn on 540 x 960, so one screen pixel
/// is two canvas units; the places below are in screen pixels, origin bottom left.</summary>
public sealed class CanvasPanelFixture : Component
{
    public static readonly ScreenRect Frame = new(300, 20, 230, 320);
    public const float FrameBorder = 8;
    public static readonly ScreenRect Bar = new(320, 290, 190, 30);
    public static readonly ScreenRect List = new(320, 120, 190, 150);
    public const float RowHeight = 40, RowSpacing = 10;
    public static readonly ScreenRect Label = new(320, 40, 190, 70);
    private static readonly Vector2 FrameOrigin = new(Frame.X, Frame.Y);

    public static readonly Color BorderColor = new(1, 1, 0);
    public static readonly Color CentreColor = new(0.2f, 0.2f, 0.2f);
    public static readonly Color BarColor = new(0, 1, 1);
    public static readonly Color ListColor = new(0.1f, 0.1f, 0.5f);
    public static readonly Color RowColor = new(1, 0.5f, 0);

    protected override void OnStart()
    {
        var root = GameObject.Create<RectTransform>("PanelCanvas");
        root.AddComponent<Canvas>();
        root.AddComponent<CanvasScaler>();

        var frame = Add<Image>("Frame", root.Transform, Frame, origin: Vector2.Zero);
        frame.Sprite = new Sprite(FrameTexture(), border: new Vector4(16)); // a texel is a canvas unit
        frame.Type = ImageType.Sliced;

        var bar = Add<Image>("Bar", frame.Transform, Bar, origin: FrameOrigin);
        bar.Color = BarColor;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        var list = Add<Image>("List", frame.Transform, List, origin: FrameOrigin);
        list.Color = ListColor;
        list.GameObject.AddComponent<RectMask>();
        var content = (RectTransform)GameObject.Create<RectTransform>("Content").Transform;
        content.SetParent(list.Transform, worldPositionStays: false);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        content.Pivot = new Vector2(0.5f, 1);
        content.SizeDelta = Vector2.Zero;
        content.GameObject.AddComponent<VerticalLayoutGroup>().Spacing = RowSpacing * 2;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        for (var i = 0; i < 6; i++)
        {
            var row = GameObject.Create<RectTransform>($"Row{i}");
            row.Transform.SetParent(content, worldPositionStays: false);
            ((RectTransform)row.Transform).SizeDelta = new Vector2(List.Width, RowHeight) * 2;
            row.AddComponent<Image>().Color = RowColor;
        }
        var scroll = list.GameObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;

        var label = Add<Engine.UI.Label>("Title", frame.Transform, Label, origin: FrameOrigin);
        label.Text = "<color=#FF2020>Red</color> <b>Bold</b>";
        label.FontSize = 48;
        label.Alignment = TextAlign.MiddleLeft;
    }

    // A widget anchored at its parent's bottom left, placed by screen pixels relative to the parent's origin.
    private static T Add<T>(string name, Transform parent, ScreenRect screen, Vector2 origin) where T : Component, new()
    {
        var o = GameObject.Create<RectTransform>(name);
        var rect = (RectTransform)o.Transform;
        rect.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = Vector2.Zero;
        rect.AnchoredPosition = (new Vector2(screen.X, screen.Y) - origin) * 2;
        rect.SizeDelta = new Vector2(screen.Width, screen.Height) * 2;
        return o.AddComponent<T>();
    }

    // 64 x 64: a 16-texel yellow border round a dark centre, large enough that filtering blends only
    // a few pixels at the seams.
    private static Texture2D FrameTexture()
    {
        var texture = new Texture2D(64, 64);
        for (var y = 0; y < 64; y++)
            for (var x = 0; x < 64; x++)
                texture.SetPixel(x, y, x is >= 16 and < 48 && y is >= 16 and < 48 ? CentreColor : BorderColor);
        return texture;
    }
}
