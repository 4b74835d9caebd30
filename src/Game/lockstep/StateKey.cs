namespace Game.Lockstep;

/// <summary>The counters of the statistics overlay, in the order its lines are drawn from the bottom up.</summary>
public enum StateKey
{
    simulated_frames = 0,
    server_frames = 1,
    delay = 2,
    game_fps = 3,
}
