namespace Game.Meta;

/// <summary>The home screen's honour-road entry, opened for the honour tutorial.</summary>
public interface IHonorRoadView
{
    void ShowHonor();
}
