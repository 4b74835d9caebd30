/*
 * Turns controller JSON into an AnimatorController in one pass, checking names and values as it
 * goes. Read parses the text, and ReadRoot then fills the controller in dependency order:
 * parameters, clips, channel numbers, layers. Later steps look names up in what earlier steps
 * added, so that order matters. Small helpers fetch typed values and throw through Fault, each
 * taking a "where" phrase that tells the message which element is at fault. The controller is
 * returned only after everything has been read, so a fault leaves the caller with none.
 */
using System.Globalization;
using System.Numerics;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Animation;

/// <summary>Reads the controller format; every fault is a <see cref="FormatException"/> naming the file and the place.</summary>
internal sealed class AnimatorControllerReader
{
    private readonly string _path;
    private readonly AnimatorController _controller;

    private AnimatorControllerReader(string path)
    {
        _path = path;
        _controller = new AnimatorController(path);
    }

    public static AnimatorController Read(string json, string path)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (JsonReaderException e)
        {
            // The parser's message carries the position in the text, and the original exception is
            // kept as the inner one.
            throw new FormatException($"Animator controller '{path}' is not valid JSON: {e.Message}", e);
        }
        var reader = new AnimatorControllerReader(path);
        reader.ReadRoot(root);
        return reader._controller;
    }

    private void ReadRoot(JObject root)
    {
        // Parameters come first because blends and conditions in the layers are checked against
        // them.
        foreach (var p in Objects(root, "parameters", "parameters"))
            ReadParameter(p);
        foreach (var c in Objects(root, "clips", "clips"))
            _controller.AddClip(ReadClip(c));
        // Needs the curves of all clips, so it must follow the clip loop.
        _controller.IndexChannels();

        var layers = Objects(root, "layers", "layers").ToList();
        if (layers.Count == 0)
            throw Fault("needs at least one layer");
        foreach (var l in layers)
            ReadLayer(l);
    }

    private void ReadParameter(JObject p)
    {
        var name = Text(p, "name", "a parameter");
        var where = $"parameter '{name}'";
        // Lookups go by name and find the first match, so a second declaration could never be
        // reached.
        if (_controller.FindParameter(name) >= 0)
            throw Fault($"{where} is declared twice");
        var type = Enum<AnimatorParameterType>(p, "type", where) ?? throw Fault($"{where} needs a \"type\"");
        // Only an absent "default" gives 0; an explicit JSON null is a token of its own and falls
        // through to the fault. A boolean true becomes 1, the form the animator stores for bools
        // and triggers.
        var defaultValue = p["default"] switch
        {
            null => 0f,
            { Type: JTokenType.Boolean } b => (bool)b ? 1f : 0f,
            { Type: JTokenType.Integer or JTokenType.Float } n => (float)n,
            _ => throw Fault($"{where}: \"default\" must be a number or a boolean"),
        };
        _controller.AddParameter(new AnimatorParameter(name, type, defaultValue));
    }

    private AnimatorClip ReadClip(JObject c)
    {
        var name = Text(c, "name", "a clip");
        var where = $"clip '{name}'";
        var length = Number(c, "length", where) ?? throw Fault($"{where} needs a \"length\" in seconds");
        if (length < 0)
            throw Fault($"{where} has a negative length");
        var clip = new AnimatorClip(name, length, Bool(c, "loop", where) ?? false);
        foreach (var e in Objects(c, "events", where))
        {
            var function = Text(e, "function", $"an event of {where}");
            var time = Number(e, "time", where);
            var fraction = Number(e, "normalizedTime", where);
            // True when both are given or both are missing, so exactly one must be present.
            if (time is null == fraction is null)
                throw Fault($"event '{function}' of {where} needs either \"time\" or \"normalizedTime\"");
            // A fraction is turned into seconds: 0.25 of a 2 second clip gives 0.5. Events may
            // stand in any order in the file, since AddEvent inserts them by time.
            clip.AddEvent(function, time ?? fraction!.Value * length, Argument(e["argument"], where));
        }
        foreach (var curve in Objects(c, "curves", where))
            clip.AddCurve(ReadCurve(curve, where));
        return clip;
    }

    private PoseCurve ReadCurve(JObject c, string clip)
    {
        // A missing path becomes the empty string instead of a fault.
        var path = (string?)c["path"] ?? "";
        var where = $"curve '{path}' of {clip}";
        var property = Enum<PoseProperty>(c, "property", where) ?? throw Fault($"{where} needs a \"property\"");
        if (c["keys"] is not JArray keys || keys.Count == 0)
            throw Fault($"{where} needs \"keys\": [[time, x, y, z], ...]");
        var list = new List<PoseKey>();
        foreach (var key in keys)
        {
            // Exactly four numbers are required, which makes the indexing and casts below valid.
            if (key is not JArray k || k.Count != 4 || k.Any(v => v.Type is not (JTokenType.Integer or JTokenType.Float)))
                throw Fault($"{where}: every key is [time, x, y, z]");
            list.Add(new PoseKey((float)k[0], new Vector3((float)k[1], (float)k[2], (float)k[3])));
        }
        return new PoseCurve(path, property, list);
    }

    private void ReadLayer(JObject l)
    {
        // The layer is added to the controller only at the end of this method, so the count is its
        // own index: an unnamed first layer is "Layer 0".
        var name = (string?)l["name"] ?? $"Layer {_controller.Layers.Count}";
        var where = $"layer '{name}'";
        var layer = new AnimatorLayer(name, Number(l, "weight", where) ?? 1f);
        var states = Objects(l, "states", where).ToList();
        if (states.Count == 0)
            throw Fault($"{where} needs at least one state");
        // Transitions wait here until all states of the layer exist, because the first state may
        // lead to one declared further down. The list keeps file order, so each state gets its
        // transitions in the order written.
        var pending = new List<(AnimatorState From, JObject Transition)>();
        foreach (var s in states)
        {
            var state = ReadState(s, where);
            if (layer.FindState(state.Name) is not null)
                throw Fault($"{where} has two states named '{state.Name}'");
            layer.AddState(state);
            foreach (var t in Objects(s, "transitions", $"state '{state.Name}'"))
                pending.Add((state, t));
        }
        // Resolved after the states are added, so the name may refer to any of them.
        if ((string?)l["defaultState"] is { } defaultName)
            layer.DefaultState = layer.FindState(defaultName) ?? throw Fault($"{where}: default state '{defaultName}' does not exist");
        foreach (var (from, t) in pending)
            from.AddTransition(ReadTransition(t, layer, $"a transition of state '{from.Name}'"));
        foreach (var t in Objects(l, "anyState", where))
            layer.AddAnyStateTransition(ReadTransition(t, layer, $"an any-state transition of {where}"));
        _controller.AddLayer(layer);
    }

    private AnimatorState ReadState(JObject s, string layer)
    {
        var name = Text(s, "name", $"a state of {layer}");
        var where = $"state '{name}'";
        var speed = Number(s, "speed", where) ?? 1f;
        // A "blend" object takes precedence, and "clip" is then not read. Without either, the
        // state is built with a null clip.
        if (s["blend"] is JObject blend)
        {
            var parameter = Text(blend, "parameter", $"the blend of {where}");
            // Blending reads the parameter as a number on a scale, so only Float is accepted.
            RequireParameter(parameter, where, AnimatorParameterType.Float);
            var motions = Objects(blend, "motions", where)
                .Select(m => new BlendMotion(Clip(Text(m, "clip", $"a motion of {where}"), where), Number(m, "threshold", where) ?? 0f))
                .ToList();
            if (motions.Count == 0)
                throw Fault($"the blend of {where} needs at least one motion");
            return new AnimatorState(name, parameter, motions) { Speed = speed };
        }
        var clipName = (string?)s["clip"];
        return new AnimatorState(name, clipName is null ? null : Clip(clipName, where)) { Speed = speed };
    }

    private AnimatorTransition ReadTransition(JObject t, AnimatorLayer layer, string where)
    {
        var to = Text(t, "to", where);
        // Targets are searched in the same layer only, so a transition cannot cross layers.
        var target = layer.FindState(to) ?? throw Fault($"{where} leads to a state '{to}' that does not exist");
        var conditions = Objects(t, "conditions", where).Select(c => ReadCondition(c, where)).ToList();
        var duration = Number(t, "duration", where) ?? 0f;
        if (duration < 0)
            throw Fault($"{where} has a negative duration");
        var exitTime = Number(t, "exitTime", where);
        // An empty condition list always holds, so an exit time is the only thing left to hold
        // such a transition back.
        if (conditions.Count == 0 && exitTime is null)
            throw Fault($"{where} needs conditions or an \"exitTime\"; it would be taken in every frame");
        return new AnimatorTransition(to, conditions)
        {
            ExitTime = exitTime,
            Duration = duration,
            CanTransitionToSelf = Bool(t, "canTransitionToSelf", where) ?? false,
            Target = target,
        };
    }

    private AnimatorCondition ReadCondition(JObject c, string where)
    {
        var parameter = Text(c, "parameter", $"a condition of {where}");
        var mode = Enum<AnimatorConditionMode>(c, "mode", where) ?? throw Fault($"the condition on '{parameter}' in {where} needs a \"mode\"");
        var type = RequireParameter(parameter, where, null);
        var isFlag = type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger;
        var flagMode = mode is AnimatorConditionMode.If or AnimatorConditionMode.IfNot;
        // If and IfNot go with Bool and Trigger, the four comparisons with Int and Float. For
        // example, Greater on a Bool gives true != false and is refused.
        if (isFlag != flagMode)
            throw Fault($"mode {mode} does not suit the {type} parameter '{parameter}' in {where}");
        // Int parameters have passed to here with any of the four comparisons; Float keeps only
        // two.
        if (type == AnimatorParameterType.Float && mode is AnimatorConditionMode.Equals or AnimatorConditionMode.NotEqual)
            throw Fault($"float parameter '{parameter}' in {where} can only be compared with Greater or Less");
        return new AnimatorCondition(parameter, mode, Number(c, "threshold", where) ?? 0f);
    }

    /// <summary>
    /// Returns the declared type so that a caller passing null for the wanted type can make its own
    /// check, as ReadCondition does.
    /// </summary>
    private AnimatorParameterType RequireParameter(string name, string where, AnimatorParameterType? wanted)
    {
        var index = _controller.FindParameter(name);
        if (index < 0)
            throw Fault($"{where} uses a parameter '{name}' that is not declared");
        var type = _controller.Parameters[index].Type;
        if (wanted is { } w && type != w)
            throw Fault($"{where} needs '{name}' to be a {w} parameter, not {type}");
        return type;
    }

    /// <summary>
    /// Clip names are not checked for duplicates; FindClip answers with the first one in the file.
    /// </summary>
    private AnimatorClip Clip(string name, string where) =>
        _controller.FindClip(name) ?? throw Fault($"{where} plays a clip '{name}' that is not declared");

    /// <summary>
    /// The JSON type decides the type of the boxed argument: 1 arrives as an int, 1.0 as a float. A
    /// missing argument and an explicit null both mean none.
    /// </summary>
    private object? Argument(JToken? token, string where) => token switch
    {
        null or { Type: JTokenType.Null } => null,
        { Type: JTokenType.Integer } => (int)token,
        { Type: JTokenType.Float } => (float)token,
        { Type: JTokenType.String } => (string)token!,
        { Type: JTokenType.Boolean } => (bool)token,
        _ => throw Fault($"an event argument of {where} must be a number, a string or a boolean"),
    };

    /// <summary>
    /// A missing key means an empty list. This is an iterator, so nothing is checked until the
    /// result is enumerated, and a bad entry throws only when reached; callers that need a count
    /// call ToList first.
    /// </summary>
    private IEnumerable<JObject> Objects(JObject owner, string key, string where)
    {
        switch (owner[key])
        {
            case null:
                yield break;
            case JArray array:
                foreach (var item in array)
                    yield return item as JObject ?? throw Fault($"every entry of \"{key}\" of {where} must be an object");
                break;
            default:
                throw Fault($"\"{key}\" of {where} must be an array");
        }
    }

    /// <summary>
    /// An empty string is refused like a missing one, so names read here have at least one
    /// character.
    /// </summary>
    private string Text(JObject o, string key, string where) =>
        o[key] is { Type: JTokenType.String } t && ((string)t!).Length > 0 ? (string)t! : throw Fault($"{where} needs a \"{key}\"");

    /// <summary>
    /// Null means the key is absent, which lets callers choose a default or demand the value; a
    /// present value of another type throws.
    /// </summary>
    private float? Number(JObject o, string key, string where) => o[key] switch
    {
        null => null,
        { Type: JTokenType.Integer or JTokenType.Float } n => (float)n,
        _ => throw Fault($"\"{key}\" of {where} must be a number"),
    };

    private bool? Bool(JObject o, string key, string where) => o[key] switch
    {
        null => null,
        { Type: JTokenType.Boolean } b => (bool)b,
        _ => throw Fault($"\"{key}\" of {where} must be true or false"),
    };

    /// <summary>
    /// Names must match in case. TryParse also accepts numbers written as text, so IsDefined is
    /// needed to turn away values such as "99". System.Enum is spelled out because this method's
    /// own name hides it.
    /// </summary>
    private T? Enum<T>(JObject o, string key, string where) where T : struct, Enum =>
        o[key] switch
        {
            null => null,
            { Type: JTokenType.String } s when System.Enum.TryParse<T>((string)s!, ignoreCase: false, out var v) && System.Enum.IsDefined(v) => v,
            var other => throw Fault($"\"{key}\" of {where} must be one of {string.Join(", ", System.Enum.GetNames<T>())}, not {other}"),
        };

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write "?? throw Fault(...)"
    /// inside expressions. The final full stop is added here, so messages come without one.
    /// </summary>
    private FormatException Fault(string message) =>
        new(string.Create(CultureInfo.InvariantCulture, $"Animator controller '{_path}': {message}."));
}
