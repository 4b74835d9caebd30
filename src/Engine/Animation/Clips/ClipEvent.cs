namespace Engine.Animation.Clips;

/// <summary>A call at a time of a clip: the method of that name on the components of the playing
/// object, with the argument when the method takes one (an integer, float, text or object).</summary>
public sealed record ClipEvent(string FunctionName, float Time, object? Argument = null);
