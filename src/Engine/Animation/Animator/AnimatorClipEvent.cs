namespace Engine.Animation;

/// <summary>A call made when an animator's clip passes <see cref="Time"/> (seconds from the clip's start):
/// the method <see cref="FunctionName"/> on every component of the animator's object, with the argument
/// (an int, float, string or object, or none) when the method takes one.</summary>
public sealed record AnimatorClipEvent(string FunctionName, float Time, object? Argument = null);
