using Engine.Assets;
using Engine.Core;
using Engine.Rendering;
using Newtonsoft.Json.Linq;

namespace Engine.Animation.Frames;

/// <summary>A short moving picture as a sequence of still frames shown at a fixed rate (frames per second).
/// File ".frames": JSON <c>{"frameRate": 8, "frames": ["&lt;PNG in base64&gt;", ...]}</c>; every frame has the
/// size of the first.</summary>
public sealed class FrameClip : IAsset
{
    public FrameClip(float frameRate, IReadOnlyList<Texture2D> frames, string assetPath = "")
    {
        if (!(frameRate > 0f))
            throw new ArgumentOutOfRangeException(nameof(frameRate), frameRate, $"Frame clip '{assetPath}' needs a rate above zero.");
        if (frames.Count == 0)
            throw new ArgumentException($"Frame clip '{assetPath}' has no frames.", nameof(frames));
        FrameRate = frameRate;
        Frames = frames;
        AssetPath = assetPath;
    }

    public float FrameRate { get; }
    public IReadOnlyList<Texture2D> Frames { get; }
    public string AssetPath { get; }

    /// <summary>Seconds of one pass through every frame.</summary>
    public float Length => Frames.Count / FrameRate;

    public static FrameClip Parse(string json, string assetPath)
    {
        JObject root;
        try
        {
            root = JObject.Parse(json);
        }
        catch (Newtonsoft.Json.JsonReaderException e)
        {
            throw new FormatException($"Frame clip '{assetPath}' is not valid JSON: {e.Message}", e);
        }
        var rate = root["frameRate"]?.Type is JTokenType.Float or JTokenType.Integer
            ? (float)root["frameRate"]! : throw new FormatException($"Frame clip '{assetPath}' needs a numeric \"frameRate\".");
        var frames = new List<Texture2D>();
        foreach (var frame in root["frames"] as JArray ?? [])
        {
            var png = Convert.FromBase64String((string?)frame ?? "");
            var texture = PngDecoder.Decode(png, $"{assetPath}#{frames.Count}");
            if (frames.Count > 0 && (texture.Width != frames[0].Width || texture.Height != frames[0].Height))
                throw new FormatException($"Frame {frames.Count} of '{assetPath}' is not the size of the first.");
            frames.Add(texture);
        }
        return new FrameClip(rate, frames, assetPath);
    }
}
