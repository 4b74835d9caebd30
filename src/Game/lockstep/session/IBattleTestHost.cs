namespace Game.Lockstep.Session;

/// <summary>What the test interface's toggles and soak button switch on the launcher and its world.</summary>
public interface IBattleTestHost
{
    /// <summary>The world's dumping.</summary>
    bool EnableDump { get; set; }

    /// <summary>Read from the launcher's replay flag; set on the world.</summary>
    bool IsReplayMode { get; set; }

    bool IsRepeating { get; }

    void StartRepeatMatch();
}
