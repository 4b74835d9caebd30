namespace Game.Lockstep.Frames;

/// <summary>One member's frame text inside a service frame, with the sender the service stamped from its connection.</summary>
public readonly record struct BroadcastItem(string SenderId, string Text);
