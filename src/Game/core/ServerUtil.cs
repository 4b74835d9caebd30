using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Core;

/// <summary>The login request of the web service. The answer is only logged; nothing of the game changes.</summary>
public static class ServerUtil
{
    public const string LoginMethod = "user/login";
    public const string Maintenance = "亲，服务器正在维护哦！";
    public const string LoggedIn = "登陆成功";

    public static void SendLoginRequest() =>
        HttpTool.Instance.Post(LoginMethod, new Dictionary<string, object?> { ["deviceId"] = DeviceTool.GetUserId() }, OnLoginFinish);

    /// <summary>Reads the member "error" of a JSON object answer: 0 logged in, anything else maintenance.
    /// Any other answer (none, not JSON, not an object, no "error") changes nothing.</summary>
    public static void OnLoginFinish(string? result)
    {
        if (result is null)
            return;
        JToken answer;
        try
        {
            answer = JToken.Parse(result);
        }
        catch (JsonReaderException)
        {
            return;
        }
        if (answer is not JObject reply || !reply.TryGetValue("error", out var error))
            return;
        if (error is not JValue { Value: long code } || code is < int.MinValue or > int.MaxValue)
        {
            Log.Info(Maintenance);
            Log.Error($"Login answer: member \"error\" holds {error.Type} '{error.ToString(Formatting.None)}', not an integer.");
            return;
        }
        Log.Info(code == 0 ? LoggedIn : Maintenance);
    }
}
