using Engine.Core;

namespace Engine.Host;

/// <summary>The host application of this run. The desktop stand-in unless a host (or a test) sets
/// another; a new engine loop drops it, so each loop starts with a fresh one.</summary>
public static class HostApplication
{
    private static IHostApplication? _current;

    static HostApplication() => EngineLoop.Resetting += static () => _current = null;

    public static IHostApplication Current
    {
        get => _current ??= new DesktopHost();
        set => _current = value ?? throw new ArgumentNullException(nameof(value));
    }
}
