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

    public void ShowHitPs(bool hard) { }

    /// <summary>The stun stars over the head for <paramref name="time"/> seconds.</summary>
    public void ShowVertigoPs(float time) { }

    public void ShowRevivePs() { }

    /// <summary>The charge ring under the character.</summary>
    public void ShowStorageCrile(bool isShwo) { }

    /// <summary>The revive ring at <paramref name="pos"/>: colour 1 the human, 3 its team-mate, 2 an opponent.</summary>
    public void ShowRebornCrile(int id, System.Numerics.Vector3 pos) { }
}
