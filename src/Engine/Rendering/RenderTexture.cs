using Engine.Core;

namespace Engine.Rendering;

/// <summary>An image a camera or a command buffer draws into; the canvas shows it as a raw image.
/// The drawing host makes the backing surface on first use and frees it after <see cref="Release"/>.</summary>
public sealed class RenderTexture : IAsset
{
    private static readonly List<RenderTexture> Pool = [];

    public RenderTexture(int width, int height, int depthBits = 24, string name = "")
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Render texture size {width} x {height} must be positive.");
        Width = width;
        Height = height;
        DepthBits = depthBits;
        Name = name;
    }

    public int Width { get; }
    public int Height { get; }
    public int DepthBits { get; }
    public string Name { get; set; }
    public string AssetPath => "";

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
