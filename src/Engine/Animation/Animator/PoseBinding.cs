using System.Numerics;
using Engine.Core;

namespace Engine.Animation;

/// <summary>The transforms an animator poses, one per animated property of its controller, with the
/// rest value each had when first bound; a property no playing clip animates is held at its rest value.</summary>
internal sealed class PoseBinding
{
    private readonly Dictionary<(Transform, PoseProperty), Vector3> _restByTarget = [];
    private Transform?[] _targets = [];
    private PoseProperty[] _properties = [];
    private Vector3[] _rest = [];

    public int Count => _targets.Length;

    public Vector3 Rest(int channel) => _rest[channel];

    public void Bind(Transform root, AnimatorController? controller)
    {
        RestoreRest();
        var channels = controller?.Channels ?? [];
        _targets = new Transform?[channels.Count];
        _properties = new PoseProperty[channels.Count];
        _rest = new Vector3[channels.Count];
        for (var i = 0; i < channels.Count; i++)
        {
            var (path, property) = channels[i];
            var target = path.Length == 0 ? root : root.Find(path);
            if (target is null)
                Log.Warning($"Animator on '{root.Path}': no child '{path}' for the {property} curves of '{controller!.AssetPath}'.");
            _targets[i] = target;
            _properties[i] = property;
            if (target is null)
                continue;
            // The first value ever seen is the rest pose; a rebind must not take an animated pose for it.
            if (!_restByTarget.TryGetValue((target, property), out var rest))
                _restByTarget[(target, property)] = rest = Read(target, property);
            _rest[i] = rest;
        }
    }

    public void Write(ReadOnlySpan<Vector3> values)
    {
        for (var i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } target)
                Write(target, _properties[i], values[i]);
    }

    private void RestoreRest()
    {
        for (var i = 0; i < _targets.Length; i++)
            if (_targets[i] is { } target)
                Write(target, _properties[i], _rest[i]);
    }

    private static Vector3 Read(Transform t, PoseProperty property) => property switch
    {
        PoseProperty.Position => t.LocalPosition,
        PoseProperty.Rotation => t.LocalEulerAngles,
        _ => t.LocalScale,
    };

    private static void Write(Transform t, PoseProperty property, Vector3 value)
    {
        switch (property)
        {
            case PoseProperty.Position:
                t.LocalPosition = value;
                break;
            case PoseProperty.Rotation:
                t.LocalEulerAngles = value;
                break;
            default:
                t.LocalScale = value;
                break;
        }
    }
}
