using System.Net;

namespace Engine.Net.Battle;

/// <summary>Which game the client logs in as and where the service is ("host:port"). The secret key is
/// kept here only to prove logins; <see cref="ToString"/> leaves it out.</summary>
public sealed class BattleGlobalSettings
{
    public string GameId = "";
    public string SecretKey = "";
    public string ServerAddress = "";

    public override string ToString() => $"game {GameId} at {ServerAddress}";

    /// <summary>Checks everything the login needs; the problem names the field, never the secret's value.</summary>
    public bool TryValidate(out IPEndPoint endPoint, out string problem)
    {
        endPoint = new IPEndPoint(IPAddress.Loopback, 0);
        if (GameId.Length == 0)
            problem = "the game id is empty";
        else if (!BattleSecret.IsWellFormed(SecretKey))
            problem = $"the secret key is not {BattleSecret.Digits} lower-case hexadecimal digits";
        else if (!IPEndPoint.TryParse(ServerAddress, out var parsed) || parsed.Port == 0)
            problem = $"the server address '{ServerAddress}' is not host:port";
        else
        {
            endPoint = parsed;
            problem = "";
            return true;
        }
        return false;
    }
}
