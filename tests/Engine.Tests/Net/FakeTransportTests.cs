/*
 * Tests the web client without a network by giving it a transport that answers from a dictionary.
 * A test fills Answers, starts requests through WebClient.Current and steps the loop once, which
 * is when results become visible. Sent then shows whether a request got as far as the transport.
 * The last test leaves the client aside and checks the reachability rule through its replaceable
 * provider.
 */
using System.Text;
using Engine.Core;
using Engine.Net;

namespace Engine.Tests.Net;

/// <summary>A transport that answers from a table, on the calling thread, and records what it was sent.</summary>
public sealed class FakeTransport : IHttpTransport
{
    public readonly List<HttpRequestData> Sent = [];
    /// <summary>
    /// Keyed by the path part of the address, so host and query play no part in the match.
    /// </summary>
    public readonly Dictionary<string, (int Code, string Body)> Answers = [];

    public Task<HttpStatus> SendAsync(HttpRequestData request, Stream body, Action<long, long> progress, CancellationToken cancel)
    {
        lock (Sent)
            Sent.Add(request);
        // The method is not async, so this exception leaves the call itself instead of arriving
        // through the returned task. Its message ends up as the request's Error.
        if (!Answers.TryGetValue(request.Url.AbsolutePath, out var answer))
            throw new HttpRequestException("Name or service not known");
        // The body is written for code 200 and left out for any other code.
        if (answer.Code == 200)
            body.Write(Encoding.UTF8.GetBytes(answer.Body));
        return Task.FromResult(new HttpStatus(answer.Code, answer.Code == 200 ? "OK" : "Error"));
    }
}

public class FakeTransportTests
{
    private readonly HeadlessHost _loop = new();
    private readonly FakeTransport _transport = new();

    /// <summary>
    /// Replaces the transport of the shared client, so the requests below end in the table.
    /// </summary>
    public FakeTransportTests() => WebClient.Current.Transport = _transport;


    /// <summary>
    /// The second value is the beginning of the expected message, since the test compares with
    /// StartsWith.
    /// </summary>
    [Theory]
    [InlineData("http://example.com/user/login", "Plain HTTP")]
    [InlineData("file:///etc/passwd", "Unsupported address scheme")]
    [InlineData("ftp://127.0.0.1/x", "Unsupported address scheme")]
    [InlineData("not an address", "Malformed")]
    public void Unsafe_addresses_fail_without_reaching_the_transport(string url, string error)
    {
        var request = WebClient.Current.Get(url);
        Assert.False(request.IsDone); // failures too complete on the next frame, never inside the call
        _loop.Step();

        Assert.True(request.IsDone);
        Assert.StartsWith(error, request.Error);
        Assert.Empty(_transport.Sent);
    }

    [Fact]
    public void Answers_from_the_transport_become_results_and_errors()
    {
        _transport.Answers["/ok"] = (200, "fine");
        _transport.Answers["/busy"] = (503, "");

        var ok = WebClient.Current.Get("https://service.test/ok");
        var busy = WebClient.Current.Get("https://service.test/busy");
        var unknown = WebClient.Current.Get("https://service.test/unknown");
        Assert.All([ok, busy, unknown], r => Assert.False(r.IsDone)); // even a ready answer waits for the frame
        _loop.Step();
        Assert.All([ok, busy, unknown], r => Assert.True(r.IsDone));

        Assert.Equal("fine", ok.Text);
        Assert.Equal(("HTTP 503 Error", 503), (busy.Error, busy.StatusCode));
        Assert.Equal("Name or service not known", unknown.Error);
        // The count of open requests must fall back to zero after failures as well as after
        // success.
        Assert.Equal(0, WebClient.Current.InFlight);
    }

    [Fact]
    public void Reachability_is_injected_and_this_machine_is_always_reachable()
    {
        // With the provider reporting no network, the loopback addresses still pass while the
        // remote one is refused. Carrier data is then enough for the remote one.
        Reachability.Provider = () => NetworkReachability.NotReachable;

        Assert.True(Reachability.CanReach(new Uri("http://127.0.0.1:8080/ServerInfo.xml")));
        Assert.True(Reachability.CanReach(new Uri("http://localhost/x")));
        Assert.False(Reachability.CanReach(new Uri("https://update.example.com/ServerInfo.xml")));

        Reachability.Provider = () => NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(Reachability.CanReach(new Uri("https://update.example.com/ServerInfo.xml")));
    }
}
