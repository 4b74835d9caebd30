using Engine.Net.Battle;
using Newtonsoft.Json;

namespace BattleService;

/// <summary>The service's settings file. The game id and secret key are the game's own (the same as in its
/// build settings); the secret is only ever used to check login proofs.</summary>
public sealed class ServerSettings
{
    public string gameId = "";
    public string secretKey = "";
    public string address = "127.0.0.1";
    public int port = 7788;
    public int frameMs = 50;
    public int reconnectGraceMs = 10000;
    public int disconnectTimeoutMs = 5000;

    /// <summary>Refusals in a row after which a link is dropped.</summary>
    public int maxBadMessages = 10;

    public List<MatchCodeSettings> matchCodes = [];

    public static ServerSettings Load(string path)
    {
        if (!File.Exists(path))
            throw new SettingsException($"The settings file '{path}' does not exist.");
        ServerSettings? settings;
        try
        {
            settings = JsonConvert.DeserializeObject<ServerSettings>(File.ReadAllText(path));
        }
        catch (JsonException e)
        {
            throw new SettingsException($"The settings file '{path}' is not valid JSON: {e.Message}");
        }
        return settings ?? throw new SettingsException($"The settings file '{path}' is empty.");
    }

    /// <summary>Fails with a message naming the first bad value; the secret's value is never part of it.</summary>
    public void Validate()
    {
        if (gameId.Length == 0)
            throw new SettingsException("The settings have no gameId.");
        if (!BattleSecret.IsWellFormed(secretKey))
            throw new SettingsException($"The secretKey is missing or malformed: it must be {BattleSecret.Digits} lower-case hexadecimal digits.");
        if (frameMs <= 0)
            throw new SettingsException($"frameMs must be positive, not {frameMs}.");
        if (port is < 0 or > 65535)
            throw new SettingsException($"port {port} is not a UDP port.");
        foreach (var match in matchCodes)
        {
            if (match.code.Length == 0)
                throw new SettingsException("A match code is empty.");
            if (match.seats is not (2 or 4))
                throw new SettingsException($"Match code '{match.code}' has {match.seats} seats; rooms have 2 or 4.");
            if (match.humans < 1 || match.humans > match.seats)
                throw new SettingsException($"Match code '{match.code}' waits for {match.humans} humans, outside 1..{match.seats}.");
        }
        if (matchCodes.Select(m => m.code).Distinct().Count() != matchCodes.Count)
            throw new SettingsException("A match code is listed twice.");
    }
}
