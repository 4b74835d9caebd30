using Engine.Core;

namespace Engine.Animation;

/// <summary>The data of an animator: parameters, clips and layers of states and transitions, read from
/// the JSON format of docs/animator-format.md. One controller asset serves many animators.</summary>
public sealed class AnimatorController : IAsset
{
    private readonly List<AnimatorParameter> _parameters = [];
    private readonly List<AnimatorClip> _clips = [];
    private readonly List<AnimatorLayer> _layers = [];
    private readonly List<(string Path, PoseProperty Property)> _channels = [];

    internal AnimatorController(string path) => AssetPath = path;

    public string AssetPath { get; }
    public IReadOnlyList<AnimatorParameter> Parameters => _parameters;

    /// <summary>Every clip of the controller, in the order of the file.</summary>
    public IReadOnlyList<AnimatorClip> Clips => _clips;

    public IReadOnlyList<AnimatorLayer> Layers => _layers;

    /// <summary>The transform properties that some clip animates, each once; animators bind them by path.</summary>
    internal IReadOnlyList<(string Path, PoseProperty Property)> Channels => _channels;

    /// <summary>Reads a controller file's text; throws <see cref="FormatException"/> naming the path and the fault.</summary>
    public static AnimatorController Parse(string json, string path) => AnimatorControllerReader.Read(json, path);

    /// <summary>The first clip of that name, or null.</summary>
    public AnimatorClip? FindClip(string name) => _clips.Find(c => c.Name == name);

    public int FindParameter(string name) => _parameters.FindIndex(p => p.Name == name);

    internal void AddParameter(AnimatorParameter parameter) => _parameters.Add(parameter);
    internal void AddClip(AnimatorClip clip) => _clips.Add(clip);
    internal void AddLayer(AnimatorLayer layer) => _layers.Add(layer);

    /// <summary>Numbers the animated properties once all clips are read.</summary>
    internal void IndexChannels()
    {
        foreach (var clip in _clips)
            foreach (var curve in clip.Curves)
            {
                var key = (curve.Path, curve.Property);
                var index = _channels.IndexOf(key);
                if (index < 0)
                {
                    index = _channels.Count;
                    _channels.Add(key);
                }
                curve.Channel = index;
            }
    }

    public override string ToString() => $"AnimatorController({AssetPath})";
}
