/*
 * Checks how SkinSelect dresses a character and how equipment buffs change its values. Outfit
 * tests put equipment on or fill a computer slot's list, initialise the skin and compare the
 * objects left on the model. Buff tests skip the dressing, assign equipInfoList directly and raise
 * score, attack or skill events before reading the getters.
 */
using Game.Meta;
using Game.Tests.Meta;
using static Game.Match.Character.SkinSelect;
using static Game.Tests.Meta.EquipmentFixture;

namespace Game.Tests.Match.Effects;

public class SkinSelectTests : IDisposable
{
    private readonly EquipmentFixture _world = new();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// By default a row is certain to trigger, changes its value by 0.2 and lasts 3 s.
    /// </summary>
    private static EquipSpecialConfig_DefaultConfig Row(EquipBuffType type, int odds = 100, float change = 0.2f, float time = 3f) =>
        new() { buffType = type.ToString(), triggerOdds = odds, attributeChange = change, buffTime = time };

    private static readonly string[] Suits = [.. Enumerable.Range(0, 9).Select(s => $"Suit{s}")];

    private Game.Match.Character.SkinSelect? _skin;

    /// <summary>
    /// Equipment must be owned and in use before InitPlayerSkin reads it. The host step follows so
    /// that removed pieces are gone when the remaining names are collected.
    /// </summary>
    private List<string> Dress(params int[] worn)
    {
        foreach (var id in worn)
        {
            Own(id);
            Equipment.UseEquip(id);
        }
        _skin = OutfitStage.Dressable(isAi: false);
        _skin.InitPlayerSkin();
        _world.Host.Step();
        return OutfitStage.Left(_skin);
    }

    /// <summary>
    /// Writes 2.5 as the level 3 value of cap 104, so addAttack can only match if both id and level
    /// are used for the lookup.
    /// </summary>
    [Fact]
    public void A_worn_cap_gives_its_level_value_and_keeps_only_its_piece()
    {
        Own(104, level: 3);
        Equipment.TrueAttrValueDict[104][3] = 2.5f;
        var left = Dress(104);
        Assert.Equal(2.5f, _skin!.addAttack);

        // Cap 104 is of suit 2; no clothes keeps the default outfit, no shoes drops the shod body.
        Assert.Equal(["Suit0", "Cap0", "Cloth0", "Shose0", "Suit2", "Cap2", "Body1", "Hair0"], left);
    }

    /// <summary>
    /// Cap 116 leaves no hair, cap 104 leaves Hair0, and a bare head keeps Hair1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 116 }, new string[0])]
    [InlineData(new[] { 104 }, new[] { "Hair0" })]
    [InlineData(new int[0], new[] { "Hair1" })]
    public void The_cap_decides_the_hair(int[] worn, string[] hair)
    {
        var left = Dress(worn);
        Assert.Equal(hair, left.Where(n => n.StartsWith("Hair")));
    }

    /// <summary>
    /// The ids fit suit = (id - 98) / 3, with remainder 0 for the cap, 1 for clothes and 2 for
    /// shoes: 102 gives 4, clothes of suit 1, and 103 gives 5, its shoes. Cap1 goes because no cap
    /// is worn.
    /// </summary>
    [Fact]
    public void Clothes_and_shoes_take_the_default_outfit_and_the_bare_body_away()
    {
        var left = Dress(102, 103);
        Assert.Equal(["Suit1", "Cloth1", "Shose1", "Body0", "Hair1"], left);
    }

    /// <summary>
    /// The buff rows and the losing score would change a human's values, yet a computer player
    /// answers 1 for factors and 0 for additions. Unlike a human, it also keeps both hairs.
    /// </summary>
    [Fact]
    public void A_computer_outfit_keeps_the_pieces_of_its_suits_and_answers_neutral()
    {
        Equipment.enemy1SkinList = [107, 108, 109];
        var skin = OutfitStage.Dressable(isAi: true);
        skin.InitNpcSkin(1);
        skin.equipInfoList = [Row(EquipBuffType.Attack_AddHarm), Row(EquipBuffType.Lose_AddSpeed)];
        skin.SetScoreEvent(true);
        _world.Host.Step();

        Assert.Equal(["Suit3", "Cap3", "Cloth3", "Shose3", "Body0", "Hair0", "Hair1"], OutfitStage.Left(skin));
        Assert.Equal((1f, 1f, 1f, 0f, 0f, false),
            (skin.GetAddHarm(), skin.GetAddSpeed(), skin.GetReduceHarm(), skin.GetAttackResume(), skin.GetSkillResume(), skin.GetRefreshSkill()));
        Assert.Equal((0f, 0f, 0f), (skin.addAttack, skin.addSpeed, skin.addStrength));
    }

    /// <summary>
    /// Slot 2 is the team-mate, whose list receives the three drawn ids. Slots 1 and 3 belong to
    /// the two enemies.
    /// </summary>
    [Fact]
    public void A_drawn_computer_outfit_is_remembered_for_its_slot_only()
    {
        var skin = OutfitStage.Dressable(isAi: true);
        skin.InitNpcSkin(2);
        Assert.Equal(3, Equipment.teammateSkinList.Count);
        Assert.Empty(Equipment.enemy1SkinList);
        Assert.Empty(Equipment.enemy2SkinList);
    }

    /// <summary>
    /// The first id is 134, the cap of suit 12, while the outfit list ends at suit 8. Only that
    /// piece is skipped; the clothes and shoes of suit 3 are still put on.
    /// </summary>
    [Fact]
    public void A_suit_outside_the_outfit_list_is_logged_and_skipped()
    {
        Equipment.enemy2SkinList = [98 + 3 * 12, 108, 109];
        var skin = OutfitStage.Dressable(isAi: true);
        skin.InitNpcSkin(3);
        _world.Host.Step();
        Assert.Equal(["Suit3", "Cloth3", "Shose3", "Body0", "Hair0", "Hair1"], OutfitStage.Left(skin));
        Assert.Contains(_world.Log.Errors, e => e.Contains("suit 12"));
    }

    /// <summary>
    /// 3 s at 0.02 s a step is 150 steps. The buff is checked before each of the first 149, then
    /// two more steps run instead of one, leaving room for rounding in the summed time.
    /// </summary>
    [Theory]
    [InlineData(EquipBuffType.Attack_AddSpeed_Time)]
    [InlineData(EquipBuffType.Skill_AddSpeed_Time)]
    public void A_timed_speed_buff_lasts_its_time_of_frame_steps(EquipBuffType type)
    {
        var skin = OutfitStage.Dressable(isAi: false);
        skin.equipInfoList = [Row(type)];
        Assert.Equal(1f, skin.GetAddSpeed());
        if (type == EquipBuffType.Attack_AddSpeed_Time)
            skin.SetAttackEvent();
        else
            skin.SetSkillEvent();
        for (var t = 0; t < 149; t++)
        {
            Assert.Equal(1.2f, skin.GetAddSpeed(), 5);
            skin.FixedUpdateFrame(0.02f);
        }
        skin.FixedUpdateFrame(0.02f);
        skin.FixedUpdateFrame(0.02f);
        Assert.Equal(1f, skin.GetAddSpeed());
    }

    /// <summary>
    /// Odds of 0 show that this buff depends on the score alone.
    /// </summary>
    [Fact]
    public void A_losing_speed_buff_needs_the_score_and_no_roll()
    {
        var skin = OutfitStage.Dressable(isAi: false);
        skin.equipInfoList = [Row(EquipBuffType.Lose_AddSpeed, odds: 0)];
        Assert.Equal(1f, skin.GetAddSpeed());
        skin.SetScoreEvent(true);
        Assert.Equal(1.2f, skin.GetAddSpeed(), 5);
    }

    /// <summary>
    /// Being behind adds the losing rows: harm is 1 + 0.2 + 0.2 = 1.4 and harm taken 1 - 0.2 - 0.2
    /// = 0.6. The skill refresh also needs the character to be behind, despite its Attack name. The
    /// default entry carries no buff type and must not disturb the others.
    /// </summary>
    [Theory]
    [InlineData(100, false, 1.2f, 1f, 0.2f, false)]
    [InlineData(100, true, 1.4f, 0.6f, 0.2f, true)]
    [InlineData(0, true, 1f, 1f, 0f, false)]
    public void Rolled_buffs_act_on_success_and_the_losing_ones_only_while_behind(int odds, bool behind,
        float harm, float taken, float resume, bool refresh)
    {
        var skin = OutfitStage.Dressable(isAi: false);
        skin.equipInfoList =
        [
            Row(EquipBuffType.Attack_AddHarm, odds), Row(EquipBuffType.Lose_AddHarm, odds),
            Row(EquipBuffType.Lose_ReduceHarm, odds), Row(EquipBuffType.Lose_ReduceHarm, odds),
            Row(EquipBuffType.Attack_Resume, odds), Row(EquipBuffType.Attack_RrfreshSkill, odds), default,
        ];
        skin.SetScoreEvent(behind);
        Assert.Equal((harm, taken, resume, refresh),
            (Round(skin.GetAddHarm()), Round(skin.GetReduceHarm()), Round(skin.GetAttackResume()), skin.GetRefreshSkill()));
    }

    /// <summary>
    /// The tuple comparison is exact, so float sums are rounded to four places first.
    /// </summary>
    private static float Round(float x) => MathF.Round(x, 4);

    /// <summary>
    /// The order of the names counts too, as the two sequences are compared item by item.
    /// </summary>
    [Fact]
    public void Buff_type_names_are_the_one_list_the_validator_checks()
    {
        Assert.Equal(Enum.GetNames<EquipBuffType>(), ConfigValidator.BuffTypes);
    }
}
