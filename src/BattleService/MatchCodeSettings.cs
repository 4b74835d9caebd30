namespace BattleService;

/// <summary>One matchmaking code: the seats of its rooms (2 or 4), how many humans a room waits for, and
/// how long it waits once they are there before computer players fill the empty seats.</summary>
public sealed class MatchCodeSettings
{
    public string code = "";
    public int seats = 4;
    public int humans = 1;
    public int fillWaitMs = 5000;
}
