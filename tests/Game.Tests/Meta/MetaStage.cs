using Engine.Core;
using Game.Tests.Core;

namespace Game.Tests.Meta;

/// <summary>What a meta-game test stands on: a fresh host and the log collected for the test. With
/// <c>shippedContent</c> the host's unpack folder holds the game's own bundles, their table loaded.</summary>
internal sealed class MetaStage : IDisposable
{
    public MetaStage(bool shippedContent = false)
    {
        Host = shippedContent ? new ContentBundles().Host : new HeadlessHost();
        Log = new LogRecorder();
    }

    public HeadlessHost Host { get; }

    public LogRecorder Log { get; }

    public void Dispose() => Log.Dispose();
}
