using Engine.Core;

namespace Game.Match.Character;

/// <summary>The character's own effects (charge ring, trails, skill and slide effects). Until they are
/// wired in, the character shows none and every switch does nothing.</summary>
public sealed class PlayerPsMgr : Component
{
    public void StartGame() { }

    public void Reset() { }

    public void ShowResult() { }

    public void ShowTrail(bool isShow) { }

    public void SetStorageProgress(float num) { }

    public void SetStoragePs(bool isStorage) { }

    public void ShowStorageTrail(bool isShow) { }

    public void ShowSkillPs(bool isShow) { }

    public void ShowSlidePs(bool isshow) { }

    public void ShowAttackPs(bool isLeft) { }
}
