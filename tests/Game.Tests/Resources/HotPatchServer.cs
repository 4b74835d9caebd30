using System.Collections.Concurrent;
using System.Net;
using Tests.Shared;

namespace Game.Tests.Resources;

/// <summary>An update server on 127.0.0.1: answers each path of <see cref="Files"/> with its bytes,
/// any other with 404, and counts the requests per path.</summary>
public sealed class HotPatchServer : IDisposable
{
    private readonly ConcurrentDictionary<string, int> _hits = new();
    private readonly LoopbackHttpServer _server;

    public HotPatchServer() => _server = new LoopbackHttpServer(Answer);

    /// <summary>Without the trailing "/".</summary>
    public string BaseUrl => _server.BaseUrl.TrimEnd('/');

    public ConcurrentDictionary<string, byte[]> Files { get; } = new();

    public int Hits(string path) => _hits.GetValueOrDefault(path);

    public int TotalHits => _hits.Values.Sum();

    public void Dispose() => _server.Dispose();

    private (int, byte[]) Answer(HttpListenerRequest request)
    {
        var path = request.Url!.AbsolutePath;
        _hits.AddOrUpdate(path, 1, (_, n) => n + 1);
        return Files.TryGetValue(path, out var body) ? (200, body) : (404, []);
    }
}
