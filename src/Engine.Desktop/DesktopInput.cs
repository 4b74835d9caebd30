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

    public static void Poll(InputState input)
    {
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(0, new Vector2(mouse.X, Screen.Height - mouse.Y), Raylib.IsMouseButtonDown(MouseButton.Left));
        foreach (var (key, ray) in KeyMap)
            input.SetKey(key, Raylib.IsKeyDown(ray));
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
            if (name.StartsWith("Keypad", StringComparison.Ordinal))
                name = "Kp" + (name == "KeypadPlus" ? "Add" : name[6..]);
            if (Enum.TryParse<KeyboardKey>(name, out var ray))
                map.Add((key, ray));
        }
        return [.. map];
    }
}
