using System.Collections.Concurrent;
using Engine.Core;

namespace Engine.Host;

/// <summary>Messages from the host application to named objects ("ADInterface", "PlatformSetting"),
/// by method name with one text argument or none. Posting is safe from any thread; delivery happens
/// on the main thread at the start of the next frame, in posting order, through
/// <see cref="GameObject.SendMessage"/> on the first active object of that name.</summary>
public sealed class HostMessages
{
    public const string AdvertObject = "ADInterface";
    public const string PlatformObject = "PlatformSetting";

    private readonly ConcurrentQueue<(string Target, string Method, string? Argument)> _queue = new();

    public HostMessages() => EngineLoop.Current.AddStep(FramePhase.Input, Deliver, order: -500);

    /// <summary>The loop's message queue; made on first use, which must be on the main thread.</summary>
    public static HostMessages Current => EngineLoop.Current.Service<HostMessages>();

    public int Pending => _queue.Count;

    public void Post(string objectName, string method, string? argument = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(objectName);
        ArgumentException.ThrowIfNullOrEmpty(method);
        _queue.Enqueue((objectName, method, argument));
    }

    private void Deliver()
    {
        // Messages posted by a receiver wait for the next frame, as they would from the host.
        for (var count = _queue.Count; count > 0 && _queue.TryDequeue(out var message); count--)
        {
            var target = GameObject.Find(message.Target);
            if (target is null)
                Log.Warning($"Host message {message.Method} dropped: no active object named '{message.Target}'.");
            else if (!target.SendMessage(message.Method, message.Argument))
                Log.Warning($"Host message {message.Method} dropped: nothing on '{message.Target}' receives it.");
        }
    }
}
