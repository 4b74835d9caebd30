namespace Engine.Core;

/// <summary>Marks loaded assets: fields holding one are shared, never copied, when an object is cloned.</summary>
public interface IAsset
{
    /// <summary>The path the asset was loaded from ("" for assets made at run time).</summary>
    string AssetPath { get; }
}
