using System.Numerics;

namespace Engine.Animation;

public enum PoseProperty
{
    /// <summary>Local position.</summary>
    Position,

    /// <summary>Local Euler angles in degrees.</summary>
    Rotation,

    /// <summary>Local scale.</summary>
    Scale,
}

public readonly record struct PoseKey(float Time, Vector3 Value);

/// <summary>One animated property of a transform below the animator ("" is the animator's own object),
/// sampled linearly between keys and held at the first and last key outside them.</summary>
public sealed class PoseCurve
{
    private readonly PoseKey[] _keys;

    public PoseCurve(string path, PoseProperty property, IEnumerable<PoseKey> keys)
    {
        Path = path;
        Property = property;
        _keys = keys.OrderBy(k => k.Time).ToArray();
        if (_keys.Length == 0)
            throw new ArgumentException($"Pose curve of '{path}' ({property}) needs at least one key.", nameof(keys));
    }

    public string Path { get; }
    public PoseProperty Property { get; }
    public IReadOnlyList<PoseKey> Keys => _keys;

    /// <summary>Index of the curve's property among its controller's animated properties.</summary>
    internal int Channel { get; set; } = -1;

    public Vector3 Evaluate(float time)
    {
        if (time <= _keys[0].Time)
            return _keys[0].Value;
        for (var i = 1; i < _keys.Length; i++)
        {
            var b = _keys[i];
            if (time > b.Time)
                continue;
            var a = _keys[i - 1];
            var span = b.Time - a.Time;
            return span <= 0 ? b.Value : Vector3.Lerp(a.Value, b.Value, (time - a.Time) / span);
        }
        return _keys[^1].Value;
    }
}
