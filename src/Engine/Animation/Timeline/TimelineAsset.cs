using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Animation.Timeline;

public enum TrackKind
{
    /// <summary>The bound object is active while an item covers the time, inactive otherwise.</summary>
    Activation,

    /// <summary>Poses the bound object with a clip of its clip player during each item.</summary>
    Clip,

    /// <summary>At each item's start, calls "SetTrigger" with the item's trigger on the bound object's components.</summary>
    AnimatorTrigger,

    /// <summary>At each item's start, calls the item's method with its argument on the bound object (the player's own object when unbound).</summary>
    Signal,
}

public sealed class TimelineItem
{
    public float Start;
    public float Duration;
    public string Clip = "";
    public string Trigger = "";
    public string Method = "";
    public object? Argument;
}

public sealed class TimelineTrack
{
    public string Name = "";
    public TrackKind Kind;
    public List<TimelineItem> Items = [];
}

/// <summary>Tracks on one time line. Read from {"name", "duration", "tracks": [{"Name", "Kind", "Items": [...]}]};
/// without a duration the timeline lasts until its last item ends.</summary>
public sealed class TimelineAsset : IAsset
{
    public TimelineAsset(string name, IEnumerable<TimelineTrack> tracks, float? duration = null, string assetPath = "")
    {
        Name = name;
        Tracks = tracks.ToList();
        Duration = duration ?? Tracks.SelectMany(t => t.Items).Select(i => i.Start + i.Duration).DefaultIfEmpty(0f).Max();
        AssetPath = assetPath;
    }

    public string Name { get; }
    public float Duration { get; }
    public List<TimelineTrack> Tracks { get; }
    public string AssetPath { get; }

    public static TimelineAsset Parse(string json, string assetPath)
    {
        try
        {
            var root = JObject.Parse(json);
            var tracks = root["tracks"]?.ToObject<List<TimelineTrack>>() ?? [];
            var duration = root["duration"]?.Type is JTokenType.Float or JTokenType.Integer ? (float?)root["duration"] : null;
            return new TimelineAsset((string?)root["name"] ?? System.IO.Path.GetFileNameWithoutExtension(assetPath), tracks, duration, assetPath);
        }
        catch (JsonException e)
        {
            throw new FormatException($"Timeline '{assetPath}' could not be read: {e.Message}", e);
        }
    }
}
