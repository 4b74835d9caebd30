using System.Text;
using Engine.Core;

namespace Engine.Net;

/// <summary>One HTTP request started by <see cref="WebClient"/>. It completes on the main thread
/// (routines wait for it with <c>Wait.For</c>, handlers subscribe to <see cref="AsyncOperation.Completed"/>);
/// until then only <see cref="AsyncOperation.Progress"/> and <see cref="BytesReceived"/> move.</summary>
public sealed class WebRequest : AsyncOperation
{
    private long _bytesReceived;

    internal WebRequest(HttpRequestData data, string? savePath, double timeoutSeconds)
    {
        Data = data;
        SavePath = savePath;
        TimeoutSeconds = timeoutSeconds;
    }

    internal HttpRequestData Data { get; }

    public string Method => Data.Method;
    public Uri Url => Data.Url;

    /// <summary>The file a download is written to; null for requests whose body is kept in memory.</summary>
    public string? SavePath { get; }

    public double TimeoutSeconds { get; }

    /// <summary>True once done without a network error or an error status.</summary>
    public bool IsSuccess { get; private set; }

    /// <summary>The answer's status code; 0 when no answer came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>What went wrong ("HTTP 404 Not Found", "Request timeout", the network error's text); null on success.</summary>
    public string? Error { get; private set; }

    /// <summary>The answer's body on success; empty for downloads (the body is in the file) and failures.</summary>
    public byte[] Body { get; private set; } = [];

    /// <summary>The body read as UTF-8 text; null unless the request succeeded.</summary>
    public string? Text => IsSuccess ? Encoding.UTF8.GetString(Body) : null;

    public long BytesReceived => Interlocked.Read(ref _bytesReceived);

    internal void ReportProgress(long received, long total)
    {
        Interlocked.Exchange(ref _bytesReceived, received);
        if (total > 0)
            Progress = Math.Min(0.99f, (float)received / total);
    }

    internal void Finish(int statusCode, string? error, byte[] body)
    {
        StatusCode = statusCode;
        Error = error;
        IsSuccess = error is null;
        Body = body;
        Complete();
    }
}
