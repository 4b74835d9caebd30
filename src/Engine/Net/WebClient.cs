using System.Collections.Concurrent;
using System.Globalization;
using Engine.Core;

namespace Engine.Net;

/// <summary>Starts HTTP requests and completes them on the main thread: at the start of the frame after
/// the answer arrived, before any routine resumes. The transport is called from the start call; its
/// waiting runs off the main thread, and an answer it already has (a fake's) is ready by the next frame. Only HTTPS is sent, except plain
/// HTTP to this machine (tests and local runs). A download goes to a temporary file beside its target
/// and replaces the target only when the whole body arrived with a success status.</summary>
public sealed class WebClient
{
    /// <summary>The limit for a request whose caller sets none.</summary>
    public const double DefaultTimeoutSeconds = 100;

    private readonly ConcurrentQueue<(WebRequest Request, int Status, string? Error, byte[] Body)> _finished = new();
    private int _inFlight;

    public WebClient() => EngineLoop.Current.AddStep(FramePhase.Input, CompleteFinished, order: -400);

    /// <summary>The loop's client; made on first use, on the main thread.</summary>
    public static WebClient Current => EngineLoop.Current.Service<WebClient>();

    public IHttpTransport Transport { get; set; } = SystemHttpTransport.Shared;

    /// <summary>Requests started and not yet completed on the main thread.</summary>
    public int InFlight => Volatile.Read(ref _inFlight);

    public WebRequest Get(string url, IEnumerable<KeyValuePair<string, string>>? headers = null, double timeoutSeconds = 0) =>
        Start("GET", url, headers, null, null, timeoutSeconds);

    public WebRequest Post(string url, byte[] body, IEnumerable<KeyValuePair<string, string>>? headers = null, double timeoutSeconds = 0) =>
        Start("POST", url, headers, body ?? throw new ArgumentNullException(nameof(body)), null, timeoutSeconds);

    /// <summary>GETs the url into the file at <paramref name="filePath"/> (its folder is created).</summary>
    public WebRequest Download(string url, string filePath, IEnumerable<KeyValuePair<string, string>>? headers = null, double timeoutSeconds = 0)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        return Start("GET", url, headers, null, Path.GetFullPath(filePath), timeoutSeconds);
    }

    private WebRequest Start(string method, string url, IEnumerable<KeyValuePair<string, string>>? headers, byte[]? body,
        string? savePath, double timeoutSeconds)
    {
        if (timeoutSeconds < 0 || double.IsNaN(timeoutSeconds))
            throw new ArgumentOutOfRangeException(nameof(timeoutSeconds), timeoutSeconds, "A time-out is zero (the default limit) or positive.");
        var refusal = Refusal(url, out var uri);
        var data = new HttpRequestData(method, uri ?? new Uri("about:blank"), headers?.ToList() ?? [], body);
        var request = new WebRequest(data, savePath, timeoutSeconds > 0 ? timeoutSeconds : DefaultTimeoutSeconds);
        Interlocked.Increment(ref _inFlight);
        if (refusal is not null)
            _finished.Enqueue((request, 0, refusal, []));
        else
            _ = Run(request, Transport);
        return request;
    }

    private static string? Refusal(string url, out Uri? uri)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out uri))
            return $"Malformed address '{url}'";
        if (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback))
            return null;
        return uri.Scheme == Uri.UriSchemeHttp
            ? $"Plain HTTP is sent only to this machine; use HTTPS for {uri.Host}"
            : $"Unsupported address scheme '{uri.Scheme}'";
    }

    private async Task Run(WebRequest request, IHttpTransport transport)
    {
        using var limit = new CancellationTokenSource(TimeSpan.FromSeconds(request.TimeoutSeconds));
        var temporary = request.SavePath is null ? null : request.SavePath + ".download";
        var status = 0;
        string? error = null;
        var body = Array.Empty<byte>();
        try
        {
            if (temporary is not null)
                Directory.CreateDirectory(Path.GetDirectoryName(temporary)!);
            await using (var sink = temporary is null ? new MemoryStream() : (Stream)new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                var answer = await transport.SendAsync(request.Data, sink, request.ReportProgress, limit.Token).ConfigureAwait(false);
                status = answer.Code;
                if (!answer.IsSuccess)
                    error = string.Create(CultureInfo.InvariantCulture, $"HTTP {answer.Code} {answer.Reason}").TrimEnd();
                else if (sink is MemoryStream memory)
                    body = memory.ToArray();
            }
            if (error is null && temporary is not null)
                File.Move(temporary, request.SavePath!, overwrite: true);
        }
        catch (OperationCanceledException) when (limit.IsCancellationRequested)
        {
            error = "Request timeout";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            error = e.InnerException is { } inner ? $"{e.Message} ({inner.Message})" : e.Message;
        }
        finally
        {
            if (temporary is not null && File.Exists(temporary))
                TryDelete(temporary);
            _finished.Enqueue((request, status, error, body));
        }
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (IOException)
        {
            // A later download of the same file replaces it.
        }
    }

    private void CompleteFinished()
    {
        while (_finished.TryDequeue(out var done))
        {
            Interlocked.Decrement(ref _inFlight);
            try
            {
                done.Request.Finish(done.Status, done.Error, done.Body);
            }
            catch (Exception e)
            {
                // A failing completion handler must not hold back the other requests.
                Log.Exception(e, $"Completion of {done.Request.Method} {done.Request.Url}");
            }
        }
    }
}
