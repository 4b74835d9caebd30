/*
 * Dresses a character by elimination: the outfits, bodies and hair are already children of the
 * template, and whatever is not worn gets destroyed. InitPlayerSkin does this from the human's
 * worn equipment and also fills the bonuses and the buff rows; InitNpcSkin does it from three item
 * ids and leaves the bonuses at zero. Since destroyed pieces are not rebuilt here, a character is
 * dressed once. During play FixedUpdateFrame runs down the two speed timers and SetScoreEvent sets
 * the losing flag, both of which the buff queries read together with equipInfoList.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;

namespace Game.Match.Character;

/// <summary>The character's outfit and, for the human, its equipment bonuses and special buffs. Sits on
/// "SkinParent"; the four lists come from the character template.</summary>
public sealed partial class SkinSelect : Component
{
    /// <summary>Entry 0 the default outfit, entry s (1 to 8) suit s with pieces named "Cap", "Cloth", "Shose".</summary>
    public List<GameObject?> skinList = [];

    /// <summary>Entry 0 stays with shoes, entry 1 without.</summary>
    public List<GameObject?> bodyList = [];

    /// <summary>Entry 0 stays under a cap, entry 1 without one.</summary>
    public List<GameObject?> hairList = [];

    /// <summary>Entry 0 is always removed.</summary>
    public List<GameObject?> otherSkinList = [];

    public Dictionary<string, int> skinData = [];
    public List<int> EquipIDList = [];
    public List<EquipSpecialConfig_DefaultConfig> equipInfoList = [];

    /// <summary>The character's side is behind in the score.</summary>
    public bool scoreLose;

    /// <summary>
    /// Time left of the hit and skill speed buffs; a buff counts only while its timer is above
    /// zero.
    /// </summary>
    public float attackAddSpeedTime, skillAddSpeedTime;

    public PlayerBase? player;

    /// <summary>Bonuses of the worn cap, shoes and clothes.</summary>
    public float addAttack, addSpeed, addStrength;

    /// <summary>Dresses the human in the worn equipment and takes its bonuses and special buffs.</summary>
    public void InitPlayerSkin()
    {
        player = Parent();
        var equipment = EquipmentService.Instance;
        skinData = PlayerData.Instance.playerData.usedEquipDict;
        EquipIDList = [.. skinData.Values];
        // One buff row per worn item, in the order of EquipIDList.
        equipInfoList = [.. EquipIDList.Select(equipment.GetEquipSpecialBuff)];

        // Zeroed first because the loop sets a bonus only for slots that are worn.
        addAttack = addSpeed = addStrength = 0f;
        var hidesAllHair = false;
        var keptEntries = new HashSet<int>();
        var keptPieces = new HashSet<GameObject>();
        foreach (var (slot, id) in skinData)
        {
            switch (slot)
            {
                case "Cloth": addStrength = equipment.GetTrueAttrValue("Cloth"); break;
                case "Shose": addSpeed = equipment.GetTrueAttrValue("Shose"); break;
                case "Cap":
                    addAttack = equipment.GetTrueAttrValue("Cap");
                    hidesAllHair = id is 116 or 119;
                    break;
            }
            // The bonus is already taken at this point, so an item without an outfit still counts
            // for its attribute.
            var suit = equipment.GetEquipConfig(id).parentID;
            if (suit < 1 || Entry(skinList, suit) is not { } outfit)
            {
                Log.Error($"'{GameObject.Path}': no outfit of suit {suit} for worn item {id}.");
                continue;
            }
            keptEntries.Add(suit);
            foreach (var piece in Pieces(outfit).Where(p => p.Name.Contains(slot, StringComparison.Ordinal)))
                keptPieces.Add(piece);
        }
        // Starts at 1 because the default outfit depends on the clothes slot alone and is settled
        // further down.
        for (var s = 1; s < skinList.Count; s++)
        {
            if (skinList[s] is not { } outfit)
                continue;
            // Items of different slots may share a suit, so the entry stays and only its unworn
            // pieces go.
            if (keptEntries.Contains(s))
                foreach (var piece in Pieces(outfit).Where(p => !keptPieces.Contains(p)))
                    piece.Destroy();
            else
                Remove(skinList, s);
        }
        var shoes = skinData.ContainsKey("Shose");
        Remove(bodyList, shoes ? 1 : 0);
        if (!skinData.ContainsKey("Cap"))
            Remove(hairList, 0);
        else
        {
            // A cap removes the uncovered hair; caps 116 and 119 remove the covered hair too,
            // leaving none.
            Remove(hairList, 1);
            if (hidesAllHair)
                Remove(hairList, 0);
        }
        if (skinData.ContainsKey("Cloth"))
            Remove(skinList, 0);
        Remove(otherSkinList, 0);
        Log.Info($"装备增加属性>>>>>强度{addAttack}>>>>速度{addSpeed}>>>>>体力{addStrength}");
    }

    /// <summary>Dresses a computer player (player id 1, 2 or 3) in its outfit slot's remembered outfit,
    /// drawing one when the slot has none. No bonuses and no buffs.</summary>
    public void InitNpcSkin(int index)
    {
        addAttack = addSpeed = addStrength = 0f;
        player = Parent();
        var equipment = EquipmentService.Instance;
        var slot = index switch
        {
            2 => EquipmentService.TeammateSlot,
            1 => EquipmentService.Enemy1Slot,
            _ => EquipmentService.Enemy2Slot,
        };
        var outfit = slot switch
        {
            EquipmentService.TeammateSlot => equipment.teammateSkinList,
            EquipmentService.Enemy1Slot => equipment.enemy1SkinList,
            _ => equipment.enemy2SkinList,
        };
        // Fewer than three ids means nothing is remembered for this slot, and the indexing below
        // needs cap, clothes and shoes in that order.
        if (outfit.Count < 3)
            outfit = equipment.GetRandomSkinList(slot, (int)AiLevel());
        // Ids run in threes per suit: 101, 102 and 103 give (101 - 98) / 3, (102 - 99) / 3 and
        // (103 - 100) / 3, all suit 1.
        var suits = new (int Suit, string Piece)[]
        {
            ((outfit[0] - 98) / 3, "Cap"), ((outfit[1] - 99) / 3, "Cloth"), ((outfit[2] - 100) / 3, "Shose"),
        };
        foreach (var (suit, _) in suits.Where(s => s.Suit < 1 || s.Suit >= skinList.Count))
            Log.Error($"'{GameObject.Path}': no outfit of suit {suit} in the computer outfit.");
        for (var s = 0; s < skinList.Count; s++)
        {
            if (skinList[s] is not { } entry)
                continue;
            // With ids 101, 102 and 106 the suits are 1, 1 and 2: entry 1 keeps cap and clothes,
            // entry 2 only its shoes.
            var worn = suits.Where(w => w.Suit == s).Select(w => w.Piece).ToList();
            if (worn.Count == 0)
            {
                Remove(skinList, s);
                continue;
            }
            foreach (var piece in Pieces(entry).Where(p => !worn.Any(w => p.Name.Contains(w, StringComparison.Ordinal))))
                piece.Destroy();
        }
        Remove(bodyList, 1);
        Remove(otherSkinList, 0);
    }

    public void FixedUpdateFrame(float dt)
    {
        if (attackAddSpeedTime > 0f)
            attackAddSpeedTime -= dt;
        if (skillAddSpeedTime > 0f)
            skillAddSpeedTime -= dt;
    }

    public void SetScoreEvent(bool isLose) => scoreLose = isLose;

    private PlayerBase? Parent() => Transform.Parent?.GameObject.GetComponent<PlayerBase>() ?? GetComponent<PlayerBase>();

    private AILevel AiLevel() => Parent()?.GetComponent<NPCController>()?.aiLevel ?? AILevel.Easy;

    /// <summary>
    /// Null for an index out of range, an empty entry or a destroyed object, so Remove can be
    /// called without checks.
    /// </summary>
    private static GameObject? Entry(List<GameObject?> list, int index) =>
        index >= 0 && index < list.Count && list[index] is { IsAlive: true } o ? o : null;

    /// <summary>
    /// Direct children, copied into a list first so that destroying pieces cannot disturb the walk.
    /// </summary>
    private static List<GameObject> Pieces(GameObject outfit) =>
        [.. Enumerable.Range(0, outfit.Transform.ChildCount).Select(i => outfit.Transform.GetChild(i).GameObject)];

    private static void Remove(List<GameObject?> list, int index)
    {
        if (Entry(list, index) is { } o)
            o.Destroy();
    }
}
