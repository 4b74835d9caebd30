namespace Engine.Net;

/// <summary>What goes on the wire for one request.</summary>
public sealed record HttpRequestData(string Method, Uri Url, IReadOnlyList<KeyValuePair<string, string>> Headers, byte[]? Body);

/// <summary>The status line of an answer.</summary>
public readonly record struct HttpStatus(int Code, string Reason)
{
    public bool IsSuccess => Code is >= 200 and <= 299;
}

/// <summary>Sends HTTP requests off the main thread. The body of a successful answer is copied into
/// <c>body</c>, with progress reported as (bytes so far, total bytes or -1); an error status leaves
/// <c>body</c> untouched. Network failures throw; cancellation throws <see cref="OperationCanceledException"/>.</summary>
public interface IHttpTransport
{
    Task<HttpStatus> SendAsync(HttpRequestData request, Stream body, Action<long, long> progress, CancellationToken cancel);
}
