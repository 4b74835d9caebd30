namespace Game.Meta;

/// <summary>The computer players' outfits: a cap, clothes and shoes per outfit slot, drawn by difficulty and
/// remembered for the run (slot 1 the human's team-mate, 2 the first opponent, 3 the second).</summary>
public sealed partial class EquipmentService
{
    public const int TeammateSlot = 1;
    public const int Enemy1Slot = 2;
    public const int Enemy2Slot = 3;

    public List<int> teammateSkinList = [];
    public List<int> enemy1SkinList = [];
    public List<int> enemy2SkinList = [];

    /// <summary>Seven times in ten the whole outfit is of the cap's suit; otherwise clothes and shoes each
    /// draw their own suit.</summary>
    public List<int> GetRandomSkinList(int index, int level)
    {
        var sameSuit = Engine.Core.SharedRandom.Range(0, 10) < 7;
        var skins = SelectSkinData.Instance;
        var cap = skins.GetRandomSkin(level);
        var cloth = sameSuit ? cap : skins.GetRandomSkin(level);
        var shoes = sameSuit ? cap : skins.GetRandomSkin(level);
        List<int> outfit = [CapOf(cap), ClothOf(cloth), ShoesOf(shoes)];
        switch (index)
        {
            case Enemy2Slot: enemy2SkinList = outfit; break;
            case Enemy1Slot: enemy1SkinList = outfit; break;
            case TeammateSlot: teammateSkinList = outfit; break;
        }
        return outfit;
    }

    public static int CapOf(int suit) => 3 * suit + 98;
    public static int ClothOf(int suit) => 3 * suit + 99;
    public static int ShoesOf(int suit) => 3 * suit + 100;
}
