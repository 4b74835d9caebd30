namespace Game.Lockstep.Frames;

/// <summary>
/// Who may speak for each hero in a broadcast: a human hero's input counts only from that player, a
/// computer hero's only from the main player, whose client drives the computer players. Built from the
/// roster in hero order; without a roster no input counts.
/// </summary>
public sealed class InputSenders
{
    public static readonly InputSenders None = new([], [], -1);

    private readonly string[] _ids;
    private readonly bool[] _robots;
    private readonly int _mainPlayerIndex;

    public InputSenders(IReadOnlyList<string> ids, IReadOnlyList<bool> robots, int mainPlayerIndex)
    {
        _ids = [.. ids];
        _robots = [.. robots];
        _mainPlayerIndex = mainPlayerIndex;
    }

    public static InputSenders From(MatchInfo_Msg? roster, int mainPlayerIndex) => roster is null
        ? None
        : new InputSenders(roster.playerList.Select(p => p.id ?? "").ToArray(), roster.playerList.Select(p => p.isRobot).ToArray(), mainPlayerIndex);

    public int HeroCount => _ids.Length;

    public bool MaySend(int heroIndex, string senderId)
    {
        if (heroIndex < 0 || heroIndex >= _ids.Length)
        {
            return false;
        }
        var speaker = _robots[heroIndex] ? _mainPlayerIndex : heroIndex;
        return speaker >= 0 && speaker < _ids.Length && _ids[speaker].Length > 0 && _ids[speaker] == senderId;
    }
}
