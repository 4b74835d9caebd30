using Engine.Core;

namespace Game.Core;

/// <summary>Plays one audio id at this object's position when it starts, without the sound switch.</summary>
public sealed class PlaySoundOnStart : Component
{
    public string audioID = "";

    protected override void OnStart()
    {
        if (!string.IsNullOrEmpty(audioID))
            AudioManager.Instance?.Toolkit.PlayAt(audioID, Transform.Position);
    }
}
