/*
 * Stores one entry of the save's skillDict, with its new-item flag.
 */
namespace Game.Meta;

public sealed class PlayerSkillData
{
    public int id;
    public bool isNew;
}
