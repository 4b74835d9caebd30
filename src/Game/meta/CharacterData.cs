/*
 * Plain record of one character, pairing each attribute with an ex_ counterpart.
 */
namespace Game.Meta;

public sealed class CharacterData
{
    public int id;
    public bool isNew;
    public int strength;
    public int hp;
    public int speed;
    public int ex_strength;
    public int ex_hp;
    public int ex_speed;
}
