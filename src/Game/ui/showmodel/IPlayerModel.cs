namespace Game.UI;

/// <summary>What the character and skill pages ask of the stage player's model: dressing and the skill showcase.</summary>
public interface IPlayerModel
{
    /// <summary>The model wears the worn equipment again.</summary>
    void InitPlayerSkin();

    /// <summary>The piece replaces the worn piece of its type on the model.</summary>
    void ShowSkinByArg(int id);

    void UseSkillPlay(int id);

    void StopTimeLine();
}
