/*
 * Gives the UI tests a running canvas and short ways to add rectangles, tap the screen and read
 * draw commands. The constructor sets the static screen size and then builds the canvas for it.
 * Tests add widgets with Add or AddGraphic; Tap and Frame step the loop, so that input is handled
 * and commands are drawn.
 */
using System.Numerics;
using Engine.Core;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>A headless loop with one root canvas authored at 1080 x 1920 on a 540 x 960 screen (scale 0.5).</summary>
public sealed class UiScene
{
    public UiScene(int screenWidth = 540, int screenHeight = 960)
    {
        Host = new HeadlessHost();
        Screen.SetSize(screenWidth, screenHeight);
        var root = GameObject.Create<RectTransform>("Canvas");
        Canvas = root.AddComponent<Canvas>();
        Scaler = root.AddComponent<CanvasScaler>();
        // Gives the canvas its size and scale now, so tests can read them before the first step.
        CanvasSystem.Current.UpdateLayout();
    }

    public HeadlessHost Host { get; }
    public Canvas Canvas { get; }
    public CanvasScaler Scaler { get; }
    public RectTransform Root => Canvas.RectTransform;
    public Overlay2D Overlay => EngineLoop.Current.Service<Overlay2D>();

    public RectTransform Add(string name, Transform? parent = null, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? size = null, Vector2? position = null, Vector2? pivot = null)
    {
        var o = GameObject.Create<RectTransform>(name);
        var r = (RectTransform)o.Transform;
        r.SetParent(parent ?? Root, worldPositionStays: false);
        r.AnchorMin = anchorMin ?? new Vector2(0.5f);
        r.AnchorMax = anchorMax ?? new Vector2(0.5f);
        r.Pivot = pivot ?? new Vector2(0.5f);
        // With both anchors at one point SizeDelta is the size itself; with spread anchors it is
        // added to the distance between them.
        r.SizeDelta = size ?? new Vector2(100f);
        r.AnchoredPosition = position ?? Vector2.Zero;
        return r;
    }

    public T AddGraphic<T>(string name, Transform? parent = null, Vector2? size = null, Vector2? position = null) where T : Component, new() =>
        Add(name, parent, size: size, position: position).GameObject.AddComponent<T>();

    /// <summary>Canvas units of the authored layout to screen pixels.</summary>
    public static Vector2 ToScreen(Vector2 canvas) => canvas * 0.5f;

    public void Tap(Vector2 screen)
    {
        var input = InputState.Current;
        // Press and release get a step each, so the event system sees both states and can form a
        // click.
        input.SetPointer(0, screen, true);
        Host.Step();
        input.SetPointer(0, screen, false);
        Host.Step();
    }

    public List<Draw2D> Frame()
    {
        Host.Step();
        // Copied to a new list, so later steps do not change which commands the test holds.
        return Overlay.Commands.ToList();
    }
}
