namespace Game.Core;

/// <summary>The battle service the lockstep mode plays on: the game's id and secret key there (the same
/// pair as in the service's own settings), its address as "host:port", and the matchmaking code of each
/// kind of player matching. The secret only proves logins; it is never logged or shown.</summary>
public sealed class BattleSettings
{
    public string gameId = "";
    public string secretKey = "";
    public string serverAddress = "";
    public string matchCodeV11 = "";
    public string matchCodeV22 = "";

    public override string ToString() => $"battle service of game {gameId} at {serverAddress}";
}
