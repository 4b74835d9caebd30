namespace Engine.Assets;

/// <summary>An asset that frees what it holds when its bundle is unloaded with its assets.</summary>
public interface IUnloadableAsset
{
    bool IsUnloaded { get; }
    void Unload();
}
