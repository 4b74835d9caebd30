namespace Engine.Rendering;

/// <summary>A camera's part of its target, in fractions of the target's size, origin bottom left.</summary>
public readonly record struct ViewportRect(float X, float Y, float Width, float Height)
{
    public static readonly ViewportRect Full = new(0, 0, 1, 1);
}
