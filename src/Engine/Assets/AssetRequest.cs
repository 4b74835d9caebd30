using Engine.Core;

namespace Engine.Assets;

/// <summary>An asynchronous asset load; the asset is ready (or null) once <see cref="AsyncOperation.IsDone"/>.</summary>
public sealed class AssetRequest : AsyncOperation
{
    private readonly Func<object?> _load;

    internal AssetRequest(string path, Func<object?> load)
    {
        Path = path;
        _load = load;
        AssetRequests.Current.Add(this);
    }

    public string Path { get; }
    public object? Asset { get; private set; }

    internal void Finish()
    {
        Asset = _load();
        Complete();
    }
}

/// <summary>Finishes the asset requests begun in a frame during the next frame's update phase, in request order.</summary>
internal sealed class AssetRequests
{
    private readonly List<AssetRequest> _pending = [];

    public AssetRequests() => EngineLoop.Current.AddStep(FramePhase.Update, Run, order: -100);

    public static AssetRequests Current => EngineLoop.Current.Service<AssetRequests>();

    public void Add(AssetRequest request) => _pending.Add(request);

    private void Run()
    {
        if (_pending.Count == 0)
            return;
        var batch = _pending.ToArray();
        _pending.Clear();
        foreach (var request in batch)
            request.Finish();
    }
}
