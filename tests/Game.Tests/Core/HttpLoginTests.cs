/*
 * Sends real requests from HttpTool and ServerUtil over the loopback interface and checks both
 * what arrives and how answers are handled. The constructor starts Serve on a background task,
 * which records each request in _received and replies with the current _answer. Tests set _answer
 * first, send, then run frames through StepUntil until the callback or log line appears. Unseal
 * reverses the body's sealing so that the plain JSON can be compared.
 */
using Tests.Shared;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Engine.Core;
using Engine.Net;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>The web service client against a small HTTP server on this machine.</summary>
public sealed class HttpLoginTests : IDisposable
{
    /// <summary>
    /// Gives the scene-change test an empty scene to load while requests are pending.
    /// </summary>
    private readonly HeadlessHost _host = new(new MemorySceneSource().Add("Other", """{"objects":[]}"""));
    private readonly LogRecorder _log = new();
    private readonly HttpListener _server = new();
    /// <summary>
    /// Filled by the server task and read by the test thread, hence a concurrent queue; _answer is
    /// volatile because it crosses the same threads the other way.
    /// </summary>
    private readonly ConcurrentQueue<(string Method, string Path, string Body, string? SKey, string? ContentType)> _received = new();
    private readonly string _baseUrl;
    private volatile string _answer = "{\"error\":0}";

    public HttpLoginTests()
    {
        // Port 0 lets the system pick a free port. HttpListener needs a definite number, so the
        // probe reads the port and releases it before the server takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        _baseUrl = $"http://127.0.0.1:{port}/";
        _server.Prefixes.Add(_baseUrl);
        _server.Start();
        _ = Task.Run(Serve);
        // Reports a local network whatever the machine's real state, so the outcome does not
        // depend on its connection.
        Reachability.Provider = static () => NetworkReachability.ReachableViaLocalAreaNetwork;
        HttpTool.Instance.baseUrl = _baseUrl;
    }

    public void Dispose()
    {
        // Closing makes the pending GetContextAsync throw, which Serve catches to end its loop.
        _server.Close();
        _log.Dispose();
    }

    private async Task Serve()
    {
        while (_server.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await _server.GetContextAsync();
            }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                return;
            }
            using var reader = new StreamReader(context.Request.InputStream, Encoding.UTF8);
            var body = await reader.ReadToEndAsync();
            // Recorded before the reply is written, so once a test sees the answer its request is
            // already in the queue.
            _received.Enqueue((context.Request.HttpMethod, context.Request.Url!.AbsolutePath, body,
                context.Request.Headers["sKey"], context.Request.ContentType));
            var bytes = Encoding.UTF8.GetBytes(_answer);
            // A path ending in /missing gets status 404 but still carries the body, so the client
            // has to judge by the status.
            context.Response.StatusCode = context.Request.Url.AbsolutePath.EndsWith("/missing") ? 404 : 200;
            await context.Response.OutputStream.WriteAsync(bytes);
            context.Response.Close();
        }
    }

    // The answer arrives on another thread; the frames only pick it up.
    private void StepUntil(Func<bool> condition) => Assert.True(_host.StepUntilInRealTime(condition), "no answer within 10 s");

    /// <summary>
    /// Undoes the steps in reverse order: first swaps the ends back, then deciphers with the HTTP
    /// key. Swapping twice restores the text, so one method serves both directions.
    /// </summary>
    private static string Unseal(string body) =>
        AES.AESDecrypt(HttpTool.SwapEnds(body), CipherSettings.Current.HttpKey);

    /// <summary>
    /// Error 0 logs success and 1 logs the maintenance line. A non-numeric error also logs the
    /// maintenance line, plus an error entry, which the last argument expects.
    /// </summary>
    [Theory]
    [InlineData("{\"error\":0}", "登陆成功", false)]
    [InlineData("{\"error\":1}", "亲，服务器正在维护哦！", false)]
    [InlineData("{\"error\":\"busy\"}", "亲，服务器正在维护哦！", true)]
    public void The_login_posts_the_enciphered_device_id_and_logs_the_answer(string answer, string line, bool error)
    {
        _answer = answer;

        ServerUtil.SendLoginRequest();
        StepUntil(() => _log.Lines.Any(l => l.Text == line));

        var request = Assert.Single(_received);
        Assert.Equal(("POST", "/user/login"), (request.Method, request.Path));
        Assert.Equal("{\"deviceId\":\"" + DeviceTool.GetUserId() + "\"}", Unseal(request.Body));
        // Shows that the swap really altered the body, as equal ends would hide a missing swap.
        Assert.NotEqual(request.Body, HttpTool.SwapEnds(request.Body));
        Assert.Equal(("qvrnta", "application/json"), (request.SKey, request.ContentType));
        Assert.Equal(error, _log.Errors.Any());
        Assert.DoesNotContain(_log.Lines, l => l.Text.Contains(CipherSettings.Current.HttpKey) || l.Text.Contains("qvrnta"));
    }

    [Theory]
    [InlineData(null)]
    [InlineData("[{\"error\":1}]")]
    [InlineData("\"error\"")]
    [InlineData("not json at all")]
    [InlineData("{\"code\":1}")]
    public void An_answer_that_is_not_an_object_with_an_error_member_changes_nothing(string? answer)
    {
        ServerUtil.OnLoginFinish(answer);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void The_swap_exchanges_the_first_and_last_eight_characters()
    {
        // With 24 letters, A to H and Q to X change places and the middle eight stay put.
        Assert.Equal("QRSTUVWXIJKLMNOPABCDEFGH", HttpTool.SwapEnds("ABCDEFGHIJKLMNOPQRSTUVWX"));
        Assert.Equal("{}", Unseal(HttpTool.SwapEnds(AES.AESEncrypt("{}", CipherSettings.Current.HttpKey))));
    }

    [Fact]
    public void Each_request_answers_once_with_the_body_or_null_and_survives_a_scene_change()
    {
        var answers = new List<string?>();
        _answer = "pong";
        HttpTool.Instance.Get("ping", answers.Add);
        HttpTool.Instance.Get("missing", answers.Add);
        // Loads the scene while both requests are under way, so their callbacks must outlive the
        // old scene.
        Assert.NotNull(SceneManager.LoadScene("Other"));
        StepUntil(() => answers.Count == 2);
        // Extra frames give a repeated callback the chance to show up in the count below.
        _host.Step(3);

        Assert.Equal(2, answers.Count);
        // The two requests may finish in either order, so the answers are looked up without regard
        // to position.
        Assert.Contains("pong", answers);
        Assert.Contains(null, answers);
        Assert.Contains("HTTP 404 Not Found", _log.Errors);
        Assert.All(_received, r => Assert.Equal("qvrnta", r.SKey));
    }

    [Fact]
    public void An_unreachable_address_logs_one_error_and_answers_null()
    {
        var answers = new List<string?>();
        // Nothing is expected to listen on port 1, so the connection fails without leaving the
        // machine.
        HttpTool.Instance.baseUrl = "http://127.0.0.1:1/";

        HttpTool.Instance.Post("user/login", "{}", answers.Add);
        StepUntil(() => answers.Count == 1);

        Assert.Equal([null], answers);
        Assert.Single(_log.Errors);
    }
}
