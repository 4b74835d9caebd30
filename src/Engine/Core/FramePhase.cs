namespace Engine.Core;

/// <summary>Points of the frame where engine services (input, physics, trees, tweens, animation,
/// layout, drawing) run their own step. The order is that of the enum.</summary>
public enum FramePhase
{
    /// <summary>Before anything else: the host's input is read.</summary>
    Input,

    /// <summary>Inside each fixed step, after the fixed updates: physics and its contact callbacks.</summary>
    FixedStep,

    /// <summary>After the components' updates: behaviour trees.</summary>
    Update,

    /// <summary>After routines and delayed calls.</summary>
    Tweens,

    /// <summary>After tweens: animators, clip players and timelines.</summary>
    Animation,

    /// <summary>After the late updates: canvas layout and anything that follows the final poses.</summary>
    LateUpdate,

    /// <summary>Run by a drawing host after the frame, never by the headless host.</summary>
    Render,
}
