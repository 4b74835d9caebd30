namespace Engine.Input.Joystick;

public enum JoystickPlacement
{
    /// <summary>The stick stays at its centre; a touch must begin within its radius.</summary>
    Static,

    /// <summary>The stick comes up where a touch begins inside its area, and goes back to its centre on release.</summary>
    Dynamic,
}
