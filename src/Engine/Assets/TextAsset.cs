using System.Text;
using Engine.Core;

namespace Engine.Assets;

/// <summary>The bytes of a text or binary file (scripts, CSV tables, JSON, tables of bundles).</summary>
public sealed class TextAsset(byte[] bytes, string assetPath) : IAsset
{
    private string? _text;

    public byte[] Bytes { get; } = bytes;
    public string AssetPath { get; } = assetPath;

    /// <summary>The file name without folder and extension.</summary>
    public string Name => Path.GetFileNameWithoutExtension(AssetPath);

    /// <summary>The bytes read as UTF-8, without a byte-order mark.</summary>
    public string Text => _text ??= Decode(Bytes);

    public static string Decode(byte[] bytes)
    {
        var span = bytes.AsSpan();
        if (span.StartsWith(Encoding.UTF8.Preamble))
            span = span[Encoding.UTF8.Preamble.Length..];
        return Encoding.UTF8.GetString(span);
    }

    public override string ToString() => $"TextAsset({AssetPath})";
}
