using System.Security.Cryptography;
using System.Text;
using Engine.Core;
using Engine.Net;
using Newtonsoft.Json;

namespace Game.Core;

/// <summary>Client of the game's JSON web service: GET and POST to the settings' base address plus a
/// method path, with the service's headers and a time-out, each answered once on the main loop with
/// the body text (null on failure). Requests run as routines of this component, whose object survives
/// scene loads; the first request sets the tool up if nobody did.</summary>
public sealed class HttpTool : MonoSingletonBase<HttpTool>
{
    public string baseUrl = BuildSetting.Instance.httpSettings.baseUrl;
    public string sKey = BuildSetting.Instance.httpSettings.sKey;
    public string encrptyKey = BuildSetting.Instance.cipherSettings.HttpKey;
    public Dictionary<string, string> requestHeader = [];

    private bool _initialised;

    public double TimeoutSeconds { get; set; } = BuildSetting.Instance.httpSettings.timeoutSeconds;

    public override void Init()
    {
        if (_initialised)
            return;
        _initialised = true;
        GameObject.KeepAcrossLoads();
        requestHeader.TryAdd("Content-Type", "application/json");
        requestHeader.TryAdd("sKey", sKey);
    }

    public void Get(string methodName, Action<string?>? callback)
    {
        Init();
        StartRoutine(Complete(WebClient.Current.Get(baseUrl + methodName, requestHeader, TimeoutSeconds), callback));
    }

    public void Post(string methodName, string json, Action<string?>? callback)
    {
        Init();
        var body = Encoding.UTF8.GetBytes(json ?? "");
        StartRoutine(Complete(WebClient.Current.Post(baseUrl + methodName, body, requestHeader, TimeoutSeconds), callback));
    }

    /// <summary>Posts the map as JSON, enciphered with the service's pass phrase, its first and last
    /// 8 characters swapped.</summary>
    public void Post(string methodName, Dictionary<string, object?> data, Action<string?>? callback)
    {
        string sealedText;
        try
        {
            sealedText = SwapEnds(AES.AESEncrypt(JsonConvert.SerializeObject(data), encrptyKey));
        }
        catch (Exception e) when (e is ArgumentException or CryptographicException or InvalidDataException)
        {
            Log.Error($"HttpTool: the post to '{methodName}' cannot be enciphered ({e.Message}).");
            callback?.Invoke(null);
            return;
        }
        Post(methodName, sealedText, callback);
    }

    /// <summary>Last 8 characters + the middle + first 8; an AES Base64 text has at least 24.</summary>
    public static string SwapEnds(string text) => text[^8..] + text[8..^8] + text[..8];

    private static IEnumerator<Wait?> Complete(WebRequest request, Action<string?>? callback)
    {
        yield return Wait.For(request);
        string? answer = null;
        if (request.IsSuccess)
            answer = request.Text;
        else
            Log.Error(request.Error ?? "HTTP request failed");
        try
        {
            callback?.Invoke(answer);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"Answer of {request.Method} {request.Url.AbsolutePath}");
        }
    }
}
