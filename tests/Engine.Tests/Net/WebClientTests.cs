/*
 * Runs the web client against real sockets on this machine: a local server that answers and a
 * silent one that does not. A test starts a request, then steps the loop in real time until the
 * request is done, and reads its status, error, body or file. Downloads go to a temporary folder
 * that belongs to the test instance. RequestWaiter covers the remaining path, a component routine
 * that sleeps until a request completes.
 */
using Tests.Shared;
using System.Text;
using Engine.Core;
using Engine.Net;

namespace Engine.Tests.Net;

public class WebClientTests : IDisposable
{
    private readonly HeadlessHost _loop = new();
    private readonly LocalHttpServer _server = new();
    private readonly string _folder = Directory.CreateTempSubdirectory("net-").FullName;

    /// <summary>
    /// xUnit calls this after each test. The server stops first, then the folder goes with whatever
    /// the downloads left in it.
    /// </summary>
    public void Dispose()
    {
        _server.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    // The answer comes from a real socket: frames run while real time passes, within a bound.
    private void StepUntilDone(WebRequest request) =>
        Assert.True(_loop.StepUntilInRealTime(() => request.IsDone), $"{request.Method} {request.Url} did not complete");

    [Fact]
    public void A_get_completes_on_the_main_loop_and_a_routine_waiting_for_it_resumes_there()
    {
        // Taken before any frame runs, to compare with the thread on which the routine resumes.
        var mainThread = Environment.CurrentManagedThreadId;
        var waiter = new GameObject("waiter").AddComponent<RequestWaiter>();
        var request = WebClient.Current.Get(_server.BaseUrl + "hello");
        waiter.Await(request);

        StepUntilDone(request);
        // One more frame gives the waiting routine its turn, in case the request finished after
        // routines had run in the last one.
        _loop.Step();

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(200, request.StatusCode);
        Assert.Equal("hello from the server", request.Text);
        Assert.Equal(("hello from the server", mainThread), (waiter.Seen, waiter.Thread));
    }

    [Fact]
    public void A_post_sends_its_body_and_headers()
    {
        var headers = new Dictionary<string, string> { ["Content-Type"] = "application/json", ["sKey"] = "secret" };
        var request = WebClient.Current.Post(_server.BaseUrl + "echo", Encoding.UTF8.GetBytes("{\"deviceId\":\"d1\"}"), headers);

        StepUntilDone(request);

        // The echo path joins method, sKey header, content type and body with bars, so one
        // comparison proves that all four arrived.
        Assert.Equal("POST|secret|application/json|{\"deviceId\":\"d1\"}", request.Text);
    }

    [Fact]
    public void A_download_writes_the_file_and_replaces_an_old_copy()
    {
        // The cast wraps at 256, giving the bytes 0 to 255 over and over. A lost or shifted block
        // would show in the comparison unless it were a multiple of 256 long.
        _server.Content = Enumerable.Range(0, 300_000).Select(i => (byte)i).ToArray();
        var target = Path.Combine(_folder, "DownLoad", "patch.ab");
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        // An existing file with other content shows that the download replaces it and does not
        // append to it.
        File.WriteAllText(target, "old");

        var request = WebClient.Current.Download(_server.BaseUrl + "patch.ab", target, timeoutSeconds: 30);
        StepUntilDone(request);

        Assert.True(request.IsSuccess, request.Error);
        Assert.Equal(_server.Content, File.ReadAllBytes(target));
        Assert.Equal(300_000, request.BytesReceived);
        Assert.Equal(1f, request.Progress);
        // The bytes went to the file, so none are kept in memory.
        Assert.Empty(request.Body);
        // The target must be the sole file in its folder, so no temporary or partial file may
        // remain beside it.
        Assert.Equal(["patch.ab"], Directory.GetFiles(Path.GetDirectoryName(target)!).Select(Path.GetFileName));
    }

    [Fact]
    public void A_404_is_an_error_and_leaves_no_file()
    {
        var target = Path.Combine(_folder, "missing.ab");

        var download = WebClient.Current.Download(_server.BaseUrl + "missing", target);
        var get = WebClient.Current.Get(_server.BaseUrl + "missing");
        StepUntilDone(download);
        StepUntilDone(get);

        Assert.False(download.IsSuccess);
        Assert.Equal(404, download.StatusCode);
        Assert.Equal("HTTP 404 Not Found", download.Error);
        Assert.Empty(Directory.GetFiles(_folder));
        // The server does send a short HTML page with its 404, but the client must not offer it as
        // a result.
        Assert.Null(get.Text);
        Assert.Empty(get.Body);
    }

    [Fact]
    public void A_server_that_never_answers_times_out()
    {
        using var silent = new SilentServer();
        var target = Path.Combine(_folder, "never.ab");

        var get = WebClient.Current.Get(silent.BaseUrl + "list", timeoutSeconds: 0.3);
        var download = WebClient.Current.Download(silent.BaseUrl + "never.ab", target, timeoutSeconds: 0.3);
        StepUntilDone(get);
        StepUntilDone(download);

        // No response line ever arrived, so the status code stays 0 and the message alone tells
        // what happened.
        Assert.Equal(("Request timeout", 0), (get.Error, get.StatusCode));
        Assert.Equal("Request timeout", download.Error);
        Assert.False(File.Exists(target));
        // Beyond the missing target, this also rules out a partial file under another name.
        Assert.Empty(Directory.GetFiles(_folder));
    }

    [Fact]
    public void A_refused_connection_reports_the_network_error()
    {
        using var silent = new SilentServer();
        var closedPort = new Uri(silent.BaseUrl).Port;
        // Closing the server frees a port that was valid a moment ago, so connecting to it is
        // refused. The using statement disposes it a second time at the end, which SilentServer
        // has to tolerate.
        silent.Dispose();

        var request = WebClient.Current.Get($"http://127.0.0.1:{closedPort}/x", timeoutSeconds: 5);
        StepUntilDone(request);

        Assert.False(request.IsSuccess);
        // The text comes from the network layer and can differ between systems, so the test asks
        // just for some message.
        Assert.False(string.IsNullOrEmpty(request.Error));
    }

    /// <summary>
    /// Starts a routine that suspends on the request, then stores the text and the thread it woke
    /// on. Seen stays null until that happens.
    /// </summary>
    public sealed class RequestWaiter : Component
    {
        public string? Seen;
        public int Thread;

        public void Await(WebRequest request) => StartRoutine(Wait(request));

        private IEnumerator<Wait?> Wait(WebRequest request)
        {
            // Written in full because a bare Wait in this expression would mean the method itself.
            yield return Engine.Core.Wait.For(request);
            Seen = request.Text;
            Thread = Environment.CurrentManagedThreadId;
        }
    }
}
