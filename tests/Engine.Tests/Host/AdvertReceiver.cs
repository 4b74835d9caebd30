using Engine.Core;

namespace Engine.Tests.Host;

/// <summary>Stands in for the game's "ADInterface": notes each host message with the frame and thread it arrived on.</summary>
public sealed class AdvertReceiver : Component
{
    public readonly List<(string Message, string? Argument, int Frame, int Thread)> Received = [];

    private void Note(string message, string? argument = null) =>
        Received.Add((message, argument, Time.FrameCount, Environment.CurrentManagedThreadId));

    public void FinishAdvertisement() => Note(nameof(FinishAdvertisement));
    public void FailAdvertisement() => Note(nameof(FailAdvertisement));
    public void AdShow(string text) => Note(nameof(AdShow), text);
    public void AdCompleted(string text) => Note(nameof(AdCompleted), text);

    public IEnumerable<string> Messages => Received.Select(r => r.Message);

    /// <summary>Runs the work on a thread of its own, as the phone's host does, and waits for it.</summary>
    public static void OnOtherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        thread.Join();
    }
}
