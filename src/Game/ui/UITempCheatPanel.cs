using System.Globalization;
using System.Text;
using Engine.Core;
using Engine.UI;
using Game.Core;
using Game.Meta;

namespace Game.UI;

/// <summary>The developer's cheat panel inside the home screen, behind the cheat button that the match
/// tuning's <c>isOpenCheatBtn</c> shows: computer difficulties, skill choice, joystick modes, chests,
/// coins and equipment fragments, straight through the services. Wired to its toggles in the layout.</summary>
public sealed class UITempCheatPanel : Component
{
    public Toggle? ai1_level1;
    public Toggle? ai1_level2;
    public Toggle? ai1_level3;
    public Toggle? ai1_level4;
    public Toggle? ai2_level1;
    public Toggle? ai2_level2;
    public Toggle? ai2_level3;
    public Toggle? ai2_level4;
    public Toggle? ai3_level1;
    public Toggle? ai3_level2;
    public Toggle? ai3_level3;
    public Toggle? ai3_level4;
    public Toggle? skill1;
    public Toggle? skill5;
    public Toggle? oneHand;
    public Toggle? oneHand2;
    public Button? BtnTips;
    public GameObject? obj_Tips;
    public Label? txt_Tips;
    public InputField? inputField_EquipId;
    public InputField? inputField_EquipFrag;

    protected override void OnCreate()
    {
        oneHand?.OnValueChanged.AddListener(OneHandChanged);
        oneHand2?.OnValueChanged.AddListener(OneHand2Changed);
        BtnTips?.OnClick.AddListener(ShowRoHideTips);
    }

    protected override void OnEnable()
    {
        ai1_level4?.IsOn = true;
        ai2_level4?.IsOn = true;
        ai3_level4?.IsOn = true;
        skill1?.IsOn = true;
        var tuning = GameData.Instance;
        tuning.ai_1 = tuning.ai_2 = tuning.ai_3 = AILevel.Expert;
        SkillService.Instance.EquipSkill(1);
        var settings = PlayerSettingData.Instance;
        oneHand?.IsOn = settings.IsOneHand;
        oneHand2?.IsOn = settings.IsOneHand2;
    }

    private void OneHandChanged(bool isOn)
    {
        PlayerSettingData.Instance.IsOneHand = isOn;
        if (!isOn)
            oneHand2?.IsOn = false;
    }

    // The second one-hand mode exists only together with the first.
    private void OneHand2Changed(bool isOn)
    {
        var settings = PlayerSettingData.Instance;
        if (!isOn)
            settings.IsOneHand2 = false;
        else if (settings.IsOneHand)
            settings.IsOneHand2 = true;
        else
            oneHand2?.IsOn = false;
    }

    /// <summary>"player_level": player 1 to 3, level 1 to 4. Any other text changes nothing.</summary>
    public void ChangeAILevel(string arg)
    {
        var parts = arg.Split('_');
        if (parts.Length != 2
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var level)
            || level is < (int)AILevel.Easy or > (int)AILevel.Expert)
        {
            Log.Warning($"ChangeAILevel ignores '{arg}': it takes a player 1 to 3 and a level 1 to 4, as \"2_3\".");
            return;
        }
        var tuning = GameData.Instance;
        switch (parts[0])
        {
            case "1":
                tuning.ai_1 = (AILevel)level;
                break;
            case "2":
                tuning.ai_2 = (AILevel)level;
                break;
            case "3":
                tuning.ai_3 = (AILevel)level;
                break;
        }
    }

    public void SelectSkill(int id)
    {
        var skills = SkillService.Instance;
        if (!skills.CheckExist(id))
            return;
        if (!skills.CheckHave(id))
            skills.GetSkill(id);
        skills.EquipSkill(id);
    }

    /// <summary>R, SR or SSSR with equal chance; never SSR.</summary>
    public void AddChest()
    {
        var quality = SharedRandom.Range(1, 4) switch
        {
            1 => ChestQuality.R,
            2 => ChestQuality.SR,
            _ => ChestQuality.SSSR,
        };
        TreasureChestService.Instance.GetTreasureChest(quality);
    }

    public void AddCoin() => PlayerData.Instance.CurCoins += 50;

    /// <summary>Adds 20 coins, not trophies: what the button has always done.</summary>
    public void AddTrophy() => PlayerData.Instance.CurCoins += 20;

    /// <summary>Gives the typed number of fragments of the typed equipment id; a count below 1 is refused.</summary>
    public void AddEquipFrag()
    {
        if (!int.TryParse(inputField_EquipId?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id)
            || !int.TryParse(inputField_EquipFrag?.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var count))
            return;
        if (count < 1)
        {
            Log.Warning($"AddEquipFrag refuses {count} fragments: give at least 1.");
            return;
        }
        EquipmentService.Instance.AddEquipmentFrag(id, count, "");
    }

    /// <summary>Shows the list of every equipment row (id, three blanks, name), or hides it when shown.</summary>
    public void ShowRoHideTips()
    {
        var shown = obj_Tips is { IsAlive: true } tips && tips.ActiveSelf;
        Log.Error("obj_Tips.activeSelf: " + (shown ? "True" : "False"));
        if (shown)
        {
            obj_Tips.SetActiveEx(false);
            return;
        }
        var list = new StringBuilder();
        foreach (var row in EquipmentService.Instance.EquipmentConfigList)
            list.Append(row.id.ToString(CultureInfo.InvariantCulture)).Append("   ").Append(row.name).Append('\n');
        if (txt_Tips is not null)
            txt_Tips.Text = list.ToString();
        obj_Tips.SetActiveEx(true);
    }
}
