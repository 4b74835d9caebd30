using System.Numerics;
using Engine.Core;
using Engine.Input;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Reports the window's mouse (as pointer 0, origin bottom left) and keys to the engine's input.</summary>
internal static class DesktopInput
{
    /// <summary>Each engine key with the window library's key it reads.</summary>
    internal static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();

    /// <summary>Reports this frame's state from the press and release edges: a key or the button pressed
    /// and released again since the last poll still gives the game one press, seen for one frame.</summary>
    public static void Poll(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        var pointer = new Vector2(mouse.X, Screen.Height - mouse.Y);
        var down = Raylib.IsMouseButtonDown(MouseButton.Left);
        if (MouseButtonEdges.TakePresses(MouseButton.Left) > 0 && !down)
            input.TapPointer(0, pointer);
        else
            input.SetPointer(0, pointer, down);

        // The key queue holds every press since the last poll, also of keys already released again.
        var pressed = new HashSet<KeyboardKey>();
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
            pressed.Add((KeyboardKey)key);
        foreach (var (key, ray) in KeyMap)
        {
            if (Raylib.IsKeyDown(ray))
                input.SetKey(key, true);
            else if (pressed.Contains(ray))
                input.TapKey(key);
            else
                input.SetKey(key, false);
        }
    }

    private static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>();
        string[] digits = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None)
                continue;
            var name = key.ToString();
            if (name.StartsWith("Digit", StringComparison.Ordinal))
                name = digits[name[5] - '0'];
            else if (name.StartsWith("Keypad", StringComparison.Ordinal))
                name = "Kp" + (name == "KeypadPlus" ? "Add" : name[6..]);
            if (Enum.TryParse<KeyboardKey>(name, out var ray))
                map.Add((key, ray));
        }
        return [.. map];
    }
}
