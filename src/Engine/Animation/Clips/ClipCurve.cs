using Engine.Core;

namespace Engine.Animation.Clips;

/// <summary>What a curve drives on the object at its path.</summary>
public enum ClipProperty
{
    AnchoredPositionX, AnchoredPositionY, AnchoredPositionZ,
    LocalPositionX, LocalPositionY, LocalPositionZ,
    LocalScaleX, LocalScaleY, LocalScaleZ,
    LocalEulerX, LocalEulerY, LocalEulerZ,
    ColorR, ColorG, ColorB, ColorA,
    CanvasGroupAlpha,

    /// <summary>The object's active flag: on while the value is 0.5 or more.</summary>
    Active,
}

public readonly record struct Keyframe(float Time, float Value);

/// <summary>Keyframes of one property of the object at <see cref="Path"/> (relative to the clip
/// player's object; "" is the object itself), linear between keys and held beyond the ends.
/// The active flag steps instead of blending.</summary>
public sealed class ClipCurve
{
    public ClipCurve(string path, ClipProperty property, IEnumerable<Keyframe> keys)
    {
        Path = path;
        Property = property;
        Keys = keys.OrderBy(k => k.Time).ToArray();
        if (Keys.Length == 0)
            throw new ArgumentException($"Curve '{path}' {property} has no keys.", nameof(keys));
    }

    public string Path { get; }
    public ClipProperty Property { get; }
    public Keyframe[] Keys { get; }

    public float Evaluate(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        if (time >= Keys[^1].Time)
            return Keys[^1].Value;
        var i = 1;
        while (Keys[i].Time < time)
            i++;
        var (a, b) = (Keys[i - 1], Keys[i]);
        if (Property == ClipProperty.Active)
            return time >= b.Time ? b.Value : a.Value;
        return MathEx.LerpUnclamped(a.Value, b.Value, (time - a.Time) / (b.Time - a.Time));
    }
}
