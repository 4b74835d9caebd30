namespace Engine.Net.Battle;

/// <summary>One member's frame text inside a frame; <see cref="PlayerId"/> is stamped by the service from the connection.</summary>
public readonly record struct FrameItem(string PlayerId, string Text);
