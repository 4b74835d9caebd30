/*
 * Holds keyframed curves and time-ordered events, builds them from JSON and poses an object
 * hierarchy from them. Sample finds the target of each path and hands its curves to Apply, which
 * merges single-axis values into whole vectors and a colour before writing them. Parse creates the
 * clip with its curves first and then feeds the events through AddEvent, which keeps their order.
 * Sampling raises no events.
 */
using System.Numerics;
using Engine.Core;
using Engine.UI;
using Newtonsoft.Json.Linq;

namespace Engine.Animation.Clips;

/// <summary>A named clip of keyframed curves and timed events. Clips are shared assets: events added at
/// run time stay on the clip and fire for every player that plays it.</summary>
public sealed class AnimationClip : IAsset
{
    private readonly List<ClipEvent> _events = [];

    public AnimationClip(string name, float length, IEnumerable<ClipCurve>? curves = null, string assetPath = "")
    {
        Name = name;
        // A negative length becomes 0, since Math.Clamp in Sample throws when its upper bound is
        // below its lower one.
        Length = MathF.Max(0f, length);
        Curves = curves?.ToList() ?? [];
        AssetPath = assetPath;
    }

    public string Name { get; }
    public float Length { get; }
    public List<ClipCurve> Curves { get; }
    public string AssetPath { get; }

    /// <summary>Events in time order.</summary>
    public IReadOnlyList<ClipEvent> Events => _events;

    public void AddEvent(ClipEvent e)
    {
        // Inserts after the last event that is not later, so events with equal times keep the
        // order they were added in. Adding time 1 to 0, 1, 2 gives index 2; with no earlier event,
        // -1 + 1 puts it first.
        var at = _events.FindLastIndex(x => x.Time <= e.Time) + 1;
        _events.Insert(at, e);
    }

    public bool HasEvent(string functionName) => _events.Any(e => e.FunctionName == functionName);

    public void ClearEvents() => _events.Clear();

    /// <summary>Poses the objects under <paramref name="root"/> as the clip is at <paramref name="time"/>; paths that do not exist are skipped.</summary>
    public void Sample(GameObject root, float time)
    {
        // Time past the end holds the final pose; a caller that wants looping must wrap the time
        // itself.
        time = Math.Clamp(time, 0f, Length);
        foreach (var group in Curves.GroupBy(c => c.Path))
        {
            var target = group.Key.Length == 0 ? root.Transform : root.Transform.Find(group.Key);
            if (target is null)
                continue;
            Apply(target, group, time);
        }
    }

    private static void Apply(Transform target, IEnumerable<ClipCurve> curves, float time)
    {
        // Null means no curve has touched the value. The first curve seeds it from the target, so
        // axes without a curve keep their present value: a Y curve at 3 turns (1, 2, 5) into (1,
        // 3, 5).
        Vector3? anchored = null, local = null, scale = null, euler = null;
        Color? color = null;
        foreach (var curve in curves)
        {
            var v = curve.Evaluate(time);
            var p = curve.Property;
            // The range cases need each group's members to stay consecutive in ClipProperty, in X,
            // Y, Z or R, G, B, A order, because the distance from the first member selects the
            // component.
            switch (p)
            {
                // On a target that is not a RectTransform the guard fails, no other case matches
                // and the curve is ignored.
                case >= ClipProperty.AnchoredPositionX and <= ClipProperty.AnchoredPositionZ when target is RectTransform rect:
                    anchored = With(anchored ?? rect.AnchoredPosition3D, p - ClipProperty.AnchoredPositionX, v);
                    break;
                case >= ClipProperty.LocalPositionX and <= ClipProperty.LocalPositionZ:
                    local = With(local ?? target.LocalPosition, p - ClipProperty.LocalPositionX, v);
                    break;
                case >= ClipProperty.LocalScaleX and <= ClipProperty.LocalScaleZ:
                    scale = With(scale ?? target.LocalScale, p - ClipProperty.LocalScaleX, v);
                    break;
                case >= ClipProperty.LocalEulerX and <= ClipProperty.LocalEulerZ:
                    euler = With(euler ?? target.LocalEulerAngles, p - ClipProperty.LocalEulerX, v);
                    break;
                case >= ClipProperty.ColorR and <= ClipProperty.ColorA:
                    if (target.GameObject.GetComponent<Graphic>() is { } g)
                    {
                        var c = color ?? g.Color;
                        color = (p - ClipProperty.ColorR) switch
                        {
                            0 => c with { R = v },
                            1 => c with { G = v },
                            2 => c with { B = v },
                            _ => c with { A = v },
                        };
                    }
                    break;
                case ClipProperty.CanvasGroupAlpha:
                    // Alpha and the active flag are single values, so they are written at once
                    // instead of being gathered.
                    if (target.GameObject.GetComponent<CanvasGroup>() is { } group)
                        group.Alpha = v;
                    break;
                case ClipProperty.Active:
                    // The threshold test binds before the inequality: 0.5 and above means active,
                    // and SetActive is called only when the state changes.
                    if (target.GameObject.ActiveSelf != v >= 0.5f)
                        target.GameObject.SetActive(v >= 0.5f);
                    break;
            }
        }
        // Only gathered values are written, each once per target; where a clip moves both
        // positions, the local one is written last.
        if (anchored is { } a && target is RectTransform r)
            r.AnchoredPosition3D = a;
        if (local is { } l)
            target.LocalPosition = l;
        if (scale is { } s)
            target.LocalScale = s;
        if (euler is { } e)
            target.LocalEulerAngles = e;
        if (color is { } col && target.GameObject.GetComponent<Graphic>() is { } graphic)
            graphic.Color = col;
    }

    private static Vector3 With(Vector3 v, int axis, float value) => axis switch
    {
        0 => v with { X = value },
        1 => v with { Y = value },
        _ => v with { Z = value },
    };

    /// <summary>Reads a clip file:
    /// {"name", "length", "curves": [{"path", "property", "keys": [[time, value], ...]}], "events": [{"time", "function", "argument"}]}.
    /// Throws <see cref="FormatException"/> naming the path on bad content.</summary>
    public static AnimationClip Parse(string json, string assetPath)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            throw new FormatException($"Clip '{assetPath}' is not valid JSON: {e.Message}", e);
        }
        var name = (string?)root["name"] ?? System.IO.Path.GetFileNameWithoutExtension(assetPath);
        // The token type is checked before the cast, so a missing or quoted length is refused; a
        // negative one passes and becomes 0 in the constructor.
        var length = root["length"]?.Type is JTokenType.Float or JTokenType.Integer
            ? (float)root["length"]! : throw new FormatException($"Clip '{assetPath}' needs a numeric \"length\".");
        var curves = new List<ClipCurve>();
        foreach (var c in root["curves"] as JArray ?? [])
        {
            var property = (string?)c["property"];
            if (!Enum.TryParse<ClipProperty>(property, ignoreCase: false, out var p))
                throw new FormatException($"Clip '{assetPath}': unknown curve property '{property}'.");
            // This query is lazy: a malformed key throws when the keys are enumerated, not here.
            // Its FormatException is not an ArgumentException, so the catch below would not wrap
            // it again.
            var keys = (c["keys"] as JArray ?? []).Select(k => k is JArray { Count: 2 } pair
                ? new Keyframe((float)pair[0], (float)pair[1])
                : throw new FormatException($"Clip '{assetPath}': a key must be [time, value]."));
            try
            {
                curves.Add(new ClipCurve((string?)c["path"] ?? "", p, keys));
            }
            catch (ArgumentException e)
            {
                // Rewrapped so that callers get the documented exception type with the clip's
                // path.
                throw new FormatException($"Clip '{assetPath}': {e.Message}", e);
            }
        }
        var clip = new AnimationClip(name, length, curves, assetPath);
        foreach (var e in root["events"] as JArray ?? [])
        {
            var function = (string?)e["function"] ?? throw new FormatException($"Clip '{assetPath}': an event needs a \"function\".");
            // An object, an array or a JSON null as argument becomes null; only plain values are
            // kept.
            var argument = e["argument"] is JValue { Value: { } value } ? value : null;
            // Json.NET reads whole numbers as long and fractions as double, so these are narrowed:
            // 3 arrives as int, 0.5 as float, while 3000000000 does not fit and stays long.
            // Strings and bools pass unchanged, and a missing time means 0.
            clip.AddEvent(new ClipEvent(function, (float?)e["time"] ?? 0f, argument is long l && l is >= int.MinValue and <= int.MaxValue ? (int)l : argument is double d ? (float)d : argument));
        }
        return clip;
    }
}
