using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Desktop;

/// <summary>Counts mouse-button presses as the window library's events arrive. Raylib only keeps each
/// button's state at its last event, so a press and its release inside one poll (a touchpad's
/// tap-to-click, synthetic input) leave no trace in its queries; this hooks in before them.</summary>
internal static unsafe class MouseButtonEdges
{
    private const string LibraryFile = "libraylib.so";
    private const int Buttons = 8;
    private const int Press = 1;

    private static readonly int[] Presses = new int[Buttons];
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;

    /// <summary>False, with the reason, when the hook cannot be placed; input then comes from the
    /// library's queries alone and a click inside one frame is missed.</summary>
    public static bool TryInstall(out string reason)
    {
        reason = "";
        if (!NativeLibrary.TryLoad("raylib", typeof(Raylib).Assembly, null, out var library)
            || !NativeSymbols.TryFind(LibraryFile, library, "GetWindowHandle", "glfwSetMouseButtonCallback", out var setCallback))
        {
            reason = $"the mouse-button callback of '{LibraryFile}' was not found";
            return false;
        }
        Array.Clear(Presses);
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallback;
        var ours = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)&OnButton;
        var previous = set((IntPtr)Raylib.GetWindowHandle(), ours);
        // Placed twice on one window (a second run in this process), the previous callback is our own.
        if (previous != ours)
            _previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)previous;
        return true;
    }

    /// <summary>Presses of the button since the last call.</summary>
    public static int TakePresses(MouseButton button)
    {
        var count = Presses[(int)button];
        Presses[(int)button] = 0;
        return count;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        if (action == Press && (uint)button < Buttons)
            Presses[button]++;
        if (_previous != null)
            _previous(window, button, action, mods);
    }
}
