namespace Engine.Animation;

public enum AnimatorParameterType
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that a transition clears when it is taken.</summary>
    Trigger,
}

/// <summary>A parameter of a controller with its starting value (bools and triggers: 0 is false).</summary>
public sealed record AnimatorParameter(string Name, AnimatorParameterType Type, float Default = 0);
