using Engine.Core;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Engine.Rendering;

/// <summary>An image a camera or a command buffer draws into; the canvas shows it as a raw image.
/// The drawing host makes the backing surface on first use and frees it after <see cref="Release"/>.
/// As an asset (".renderTexture": {"width", "height", "depth"}) one loaded texture is shared by every
/// camera and raw image that names its path.</summary>
public sealed class RenderTexture : IAsset
{
    private static readonly List<RenderTexture> Pool = [];

    public RenderTexture(int width, int height, int depthBits = 24, string name = "", string assetPath = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width} x {height} must be positive.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = name;
        AssetPath = assetPath;
    }

    public int Width { get; }
    public int Height { get; }
    public int DepthBits { get; }
    public string Name { get; set; }
    public string AssetPath { get; }

    /// <summary>Reads a render-texture asset: pixel "width" and "height" (both required, above 0) and
    /// "depth" bits (24 when absent). Throws <see cref="FormatException"/> naming the path.</summary>
    public static RenderTexture Parse(string json, string assetPath)
    {
        try
        {
            var root = JObject.Parse(json);
            var width = (int?)root["width"];
            var height = (int?)root["height"];
            if (width is not > 0 || height is not > 0)
                throw new FormatException($"Render texture '{assetPath}' needs a \"width\" and a \"height\" above 0.");
            return new RenderTexture(width.Value, height.Value, (int?)root["depth"] ?? 24, Path.GetFileNameWithoutExtension(assetPath), assetPath);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            throw new FormatException($"Render texture '{assetPath}' could not be read: {e.Message}", e);
        }
    }

    /// <summary>False after <see cref="Release"/>; drawing into it again makes it anew.</summary>
    public bool IsCreated { get; private set; } = true;

    /// <summary>Grows each time the surface is released, so the host knows to free its copy.</summary>
    public int Generation { get; private set; }

    public void Release()
    {
        IsCreated = false;
        Generation++;
    }

    /// <summary>Marks the texture as made on the device; the backend calls this when it allocates the target.</summary>
    public void MarkUsed() => IsCreated = true;

    /// <summary>A texture of that size from the pool of temporaries; give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBits = 0)
    {
        lock (Pool)
        {
            var index = Pool.FindIndex(t => t.Width == width && t.Height == height && t.DepthBits == depthBits);
            if (index >= 0)
            {
                var found = Pool[index];
                Pool.RemoveAt(index);
                found.MarkUsed();
                return found;
            }
        }
        return new RenderTexture(Math.Max(1, width), Math.Max(1, height), depthBits, "temporary");
    }

    public static void ReleaseTemporary(RenderTexture texture)
    {
        lock (Pool)
            if (!Pool.Contains(texture))
                Pool.Add(texture);
    }

    public override string ToString() => $"RenderTexture {Name} {Width}x{Height}";
}
