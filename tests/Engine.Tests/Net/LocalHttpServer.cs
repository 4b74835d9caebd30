using System.Net;
using System.Text;
using Tests.Shared;

namespace Engine.Tests.Net;

/// <summary>A real HTTP server on 127.0.0.1 for the duration of a test. "/missing" answers 404;
/// "/echo" answers with the method, the headers the test asks about and the body; any other path
/// answers <see cref="Content"/>.</summary>
public sealed class LocalHttpServer : IDisposable
{
    private readonly LoopbackHttpServer _server;

    public LocalHttpServer() => _server = new LoopbackHttpServer(Answer);

    public string BaseUrl => _server.BaseUrl;

    public byte[] Content { get; set; } = Encoding.UTF8.GetBytes("hello from the server");

    public void Dispose() => _server.Dispose();

    private (int, byte[]) Answer(HttpListenerRequest request)
    {
        switch (request.Url!.AbsolutePath)
        {
            case "/missing":
                return (404, Encoding.UTF8.GetBytes("<html>not here</html>"));
            case "/echo":
                using (var reader = new StreamReader(request.InputStream, Encoding.UTF8))
                    return (200, Encoding.UTF8.GetBytes($"{request.HttpMethod}|{request.Headers["sKey"]}|{request.ContentType}|{reader.ReadToEnd()}"));
            default:
                return (200, Content);
        }
    }
}
