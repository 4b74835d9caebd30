using Engine.AI;
using Engine.Animation;
using Engine.Animation.Clips;
using Engine.Animation.Frames;
using Engine.Animation.Timeline;
using Engine.Audio;
using Engine.Core;
using Engine.Rendering;
using Engine.UI;
using Newtonsoft.Json;

namespace Engine.Assets;

/// <summary>Turns an asset file's bytes into the object a caller asks for. The engine's own kinds are
/// listed here, so every loader knows them without further set-up (docs/asset-kinds.md); other code may
/// add its kinds with <see cref="Register{T}"/>. A type without a decoder is read as a JSON record of that
/// type (data assets).</summary>
public static class AssetDecoders
{
    public delegate object Decoder(byte[] bytes, string path);

    private static readonly Dictionary<Type, Decoder> ByType = [];
    private static readonly Dictionary<string, Type> ByExtension = new(StringComparer.OrdinalIgnoreCase);

    static AssetDecoders()
    {
        Register<TextAsset>((b, p) => new TextAsset(b, p), ".txt", ".json", ".csv", ".bytes", ".lua", ".xml", ".md", "");
        Register<Template>((b, p) => Template.Parse(TextAsset.Decode(b), p), ".prefab");
        Register<Texture2D>((b, p) => PngDecoder.Decode(b, p), ".png");
        // A PNG asked for as a sprite: the whole image, no border. Untyped loads of ".png" stay textures.
        Register<Sprite>((b, p) => Sprite.FromPng(b, p));
        Register<AnimationClip>((b, p) => AnimationClip.Parse(TextAsset.Decode(b), p), ".anim");
        Register<TimelineAsset>((b, p) => TimelineAsset.Parse(TextAsset.Decode(b), p), ".playable", ".timeline");
        Register<AnimatorController>((b, p) => AnimatorController.Parse(TextAsset.Decode(b), p), ".controller");
        Register<ExternalBehaviour>((b, p) => ExternalBehaviour.Parse(TextAsset.Decode(b), p), ".tree");
        Register<AudioClip>(DecodeAudio, ".wav", ".ogg");
        Register<RenderTexture>((b, p) => RenderTexture.Parse(TextAsset.Decode(b), p), ".renderTexture");
        Register<FrameClip>((b, p) => FrameClip.Parse(TextAsset.Decode(b), p), ".frames");
        Register<Material>((b, p) => Material.Parse(TextAsset.Decode(b), p), ".mat");
    }

    private static AudioClip DecodeAudio(byte[] bytes, string path) =>
        AudioClip.TryLoad(bytes, path, out var clip, out var error) ? clip : throw new InvalidDataException(error);

    /// <summary>Registers the decoder of a kind and the file extensions whose untyped loads give that kind.</summary>
    public static void Register<T>(Func<byte[], string, T> decode, params string[] extensions) where T : class
    {
        lock (ByType)
        {
            ByType[typeof(T)] = (b, p) => decode(b, p);
            foreach (var extension in extensions)
                ByExtension[extension] = typeof(T);
        }
    }

    /// <summary>The kind an untyped load of that path gives; text for unknown extensions.</summary>
    public static Type DefaultType(string path)
    {
        lock (ByType)
            return ByExtension.GetValueOrDefault(Path.GetExtension(path), typeof(TextAsset));
    }

    /// <summary>Decodes bytes as the wanted type (object or IAsset: by extension). Throws
    /// <see cref="InvalidDataException"/> naming the path when they are not such an asset.</summary>
    public static object Decode(byte[] bytes, string path, Type wanted)
    {
        var type = wanted == typeof(object) || wanted == typeof(IAsset) ? DefaultType(path) : wanted;
        Decoder? decoder;
        lock (ByType)
            decoder = ByType.GetValueOrDefault(type) ?? ByType.FirstOrDefault(p => type.IsAssignableFrom(p.Key) && p.Key != typeof(TextAsset)).Value;
        try
        {
            if (decoder is not null)
                return decoder(bytes, path);
            return JsonConvert.DeserializeObject(TextAsset.Decode(bytes), type, new JsonSerializerSettings { Converters = { new NumericsConverter() } })
                ?? throw new InvalidDataException($"Asset '{path}' is empty.");
        }
        catch (Exception e) when (e is JsonException or FormatException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"Asset '{path}' is not a valid {type.Name}: {e.Message}", e);
        }
    }
}
