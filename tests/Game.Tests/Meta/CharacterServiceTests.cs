/*
 * Runs CharacterService against a fake configuration bundle and the save held by PlayerData. Load
 * publishes the rows and calls Init, so a test puts into Save what Init must see before calling
 * Load, and changes the rest afterwards. The service reports refusals in the log instead of
 * throwing, which is why tests read the MetaStage log. Each test gets its own stage.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class CharacterServiceTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;

    /// <summary>
    /// Values scale with the id, so row 2 has strength 20, hp 200 and speed 2, and a result shows
    /// which row it came from. The bundles have to be in place before Init reads the configuration.
    /// </summary>
    private static CharacterService Load(params int[] ids)
    {
        var config = new CharacterConfig_DataConfig
        {
            CharacterConfig_DefaultConfigList = [.. ids.Select(id => new CharacterConfig_DefaultConfig { id = id, strength = 10 * id, hp = 100 * id, speed = id })],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((CharacterService.configPath, JsonConvert.SerializeObject(config)));
        CharacterService.Instance.Init();
        return CharacterService.Instance;
    }

    /// <summary>
    /// Strength and speed of 50 match neither row 1 nor row 2 from Load, so values taken from the
    /// configuration would stand out. The caller stores the result in the save.
    /// </summary>
    private static CharacterData Owned(int id, int exStrength = 0, int exHp = 0, int exSpeed = 0) =>
        new() { id = id, strength = 50, hp = 100, speed = 50, ex_strength = exStrength, ex_hp = exHp, ex_speed = exSpeed };

    [Fact]
    public void A_fresh_save_is_given_character_1_with_its_row_and_chooses_it()
    {
        var service = Load(1, 2);

        var character = Assert.Single(Save.characterDict).Value;
        Assert.Equal((1, true, 10, 100, 1), (character.id, character.isNew, character.strength, character.hp, character.speed));
        Assert.Equal((0, 0, 0), (character.ex_strength, character.ex_hp, character.ex_speed));
        Assert.Equal(1, Save.selectedcharacter);
        Assert.True(service.CheckHave(1));
        Assert.Empty(_stage.Log.Errors);
    }

    [Theory]
    [InlineData(true, -1, new[] { 1, 2 })]  // owns character 1 but chose none: left as it is
    [InlineData(false, 2, new[] { 1, 2 })]  // a character is already chosen
    [InlineData(false, -1, new[] { 2 })]    // character 1 is not configured
    public void Init_leaves_other_saves_unchanged(bool ownsFirst, int selected, int[] configured)
    {
        // Each case breaks one condition for the gift: character 1 not yet owned, nobody chosen,
        // character 1 configured.
        if (ownsFirst)
            Save.characterDict[1] = Owned(1);
        Save.selectedcharacter = selected;

        Load(configured);

        Assert.Equal(ownsFirst ? [1] : Array.Empty<int>(), Save.characterDict.Keys);
        Assert.Equal(selected, Save.selectedcharacter);
    }

    [Fact]
    public void ResetSP_clears_the_spent_points_of_every_owned_character()
    {
        var service = Load(1, 2);
        // Added after Load, so Init still grants and chooses character 1. Points then go to
        // character 1 and, after the switch, to character 2, which shows that the reset reaches
        // beyond the chosen one.
        Save.characterDict[2] = Owned(2);
        Save.TotalSP = 7;
        // UseSP does not lower this, so the test sets what remains of 7 once the six points below
        // are spent.
        Save.RemainSP = 1;
        service.UseSP(CharaAbility.Strength, 2);
        service.UseSP(CharaAbility.Speed, 1);
        service.EquipCharacter(2);
        service.UseSP(CharaAbility.Hp, 3);

        service.ResetSP();

        Assert.All(Save.characterDict.Values, c => Assert.Equal((0, 0, 0), (c.ex_strength, c.ex_hp, c.ex_speed)));
        Assert.Equal(7, Save.RemainSP);
        Assert.Equal(7, Save.TotalSP);
    }

    /// <summary>
    /// The last case passes a number cast to the enum, for which no attribute may change.
    /// </summary>
    [Theory]
    [InlineData(CharaAbility.Strength, 2, 0, 0)]
    [InlineData(CharaAbility.Hp, 0, 2, 0)]
    [InlineData(CharaAbility.Speed, 0, 0, 2)]
    [InlineData((CharaAbility)7, 0, 0, 0)]
    public void UseSP_adds_to_the_chosen_characters_attribute_only(CharaAbility type, int strength, int hp, int speed)
    {
        var service = Load(1);
        Save.RemainSP = 5;

        service.UseSP(type, 2);

        var c = Save.characterDict[1];
        Assert.Equal((strength, hp, speed), (c.ex_strength, c.ex_hp, c.ex_speed));
        // Spending leaves the pool as it was; lowering it is up to the caller.
        Assert.Equal(5, Save.RemainSP);
    }

    /// <summary>
    /// At level 1 the bonuses are added to row 1: 10 + 3, 100 + 4 and 1 + 14. At level 0 or below
    /// nothing is added, so nothing may be taken off either, or the values would sink below the
    /// row.
    /// </summary>
    [Theory]
    [InlineData(1, 13, 104, 15)]
    [InlineData(0, 10, 100, 1)]
    [InlineData(-1, 10, 100, 1)]
    public void Equipment_bonuses_of_items_from_level_1_go_on_and_come_off(int level, int strength, int hp, int speed)
    {
        var service = Load(1);
        var item = new EquipmentData { level = level, strength = 3, hp = 4, speed = 14 };

        service.AddAbility(item);
        var c = Save.characterDict[1];
        Assert.Equal((strength, hp, speed), (c.strength, c.hp, c.speed));

        service.ReduceAbility(item);
        Assert.Equal((10, 100, 1), (c.strength, c.hp, c.speed));
    }

    [Fact]
    public void Without_a_chosen_character_ability_changes_do_nothing()
    {
        Save.characterDict[2] = Owned(2);
        // Having a choice already keeps Init from granting character 1, so 2 is the only one
        // owned. The later switch to 5 then points at a character the save lacks.
        Save.selectedcharacter = 2;
        var service = Load(1, 2);
        Save.selectedcharacter = 5;

        service.AddAbility(new EquipmentData { level = 1, strength = 3 });
        service.ReduceAbility(new EquipmentData { level = 1, strength = 3 });
        service.UseSP(CharaAbility.Strength, 1);

        var c = Save.characterDict[2];
        Assert.Equal((50, 0), (c.strength, c.ex_strength));
    }

    [Fact]
    public void Unconfigured_owned_and_not_owned_ids_are_logged_and_change_nothing()
    {
        var service = Load(1, 2);
        // Cleared so that granting character 1 a second time would show as true again.
        Save.characterDict[1].isNew = false;

        service.GetCharacter(9);
        service.GetCharacter(1);
        service.EquipCharacter(2);
        var missing = service.GetCharacterConfig(9);

        Assert.Equal([1], Save.characterDict.Keys);
        Assert.False(Save.characterDict[1].isNew);
        Assert.Equal(1, Save.selectedcharacter);
        // An unknown id yields the default value rather than an exception; callers can tell it by
        // its null name.
        Assert.Equal(default, missing);
        Assert.Null(missing.name);
        // One message for each refused call, in call order: unknown id, already owned, not owned,
        // unknown configuration.
        Assert.Equal(["不存在这个角色----9", CharacterService.CharacterOwned + 1, "还未拥有该角色", "不存在这个角色----9"], _stage.Log.Errors);
        Assert.False(service.CheckExist(3));
    }
}
