/*
 * Exercises unlocking, equipping and the "new" marks of skills, which live in the player's save,
 * against a table of trophy thresholds. Load serialises the rows into an in-memory bundle, points
 * the resource manager at it and initialises the service, so each test calls it before anything
 * else. Refused actions show up as exact error lines in the recorded log.
 */
using Engine.Core;
using Game.Meta;
using Game.Resources;
using Game.Tests.Resources;
using Newtonsoft.Json;

namespace Game.Tests.Meta;

public class SkillServiceTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static PlayerDataParam Save => PlayerData.Instance.playerData;

    // Skill id, trophies that grant it, shown to the player.
    private static SkillService Load(params (int Id, int NeedTrophy, int IsShow)[] rows)
    {
        var config = new SkillConfig_DataConfig
        {
            SkillConfig_DefaultConfigList = [.. rows.Select(r => new SkillConfig_DefaultConfig { id = r.Id, needTrophy = r.NeedTrophy, isShow = r.IsShow })],
        };
        ResourceManager.Instance.Bundles = new FakeBundles((SkillService.configPath, JsonConvert.SerializeObject(config)));
        SkillService.Instance.Init();
        return SkillService.Instance;
    }

    /// <summary>
    /// With 300 trophies, skill 3 sits exactly on its threshold and skill 4 one above it; skill 5
    /// is within reach but hidden.
    /// </summary>
    private static SkillService LoadSix() => Load((1, 0, 1), (2, 100, 1), (3, 300, 1), (4, 301, 1), (5, 250, 0), (6, 0, 1));

    [Fact]
    public void Trophies_grant_in_one_call_every_skill_not_owned_up_to_the_count_each_marked_new()
    {
        var service = LoadSix();
        // Written straight into the save so that skill 1 is owned and already seen; the unlock
        // must not mark it new again.
        Save.skillDict[1] = new PlayerSkillData { id = 1, isNew = false };
        Save.Trophy = 300;

        Assert.True(service.CheckTrophyIsEnoughToUnlockSkill());

        Assert.Equal([1, 2, 3, 5, 6], Save.skillDict.Keys.Order());
        Assert.False(service.GetIsNew(1));
        Assert.All([2, 3, 5, 6], id => Assert.True(service.GetIsNew(id)));
        // Everything within reach is now owned, so a second call has nothing to grant and returns
        // false.
        Assert.False(service.CheckTrophyIsEnoughToUnlockSkill());
        Assert.Empty(_stage.Log.Errors);
    }

    [Fact]
    public void The_red_dot_counts_only_new_skills_shown_to_the_player()
    {
        var service = LoadSix();
        Save.Trophy = 300;
        service.CheckTrophyIsEnoughToUnlockSkill();
        service.SetIsNew(6, false);
        service.SetIsNew(4, true); // not owned: ignored

        Assert.Equal(3, service.GetNewCount()); // 1, 2, 3; skill 5 is hidden
        Assert.False(service.GetIsNew(4));
        // The listing leaves out hidden skill 5 but keeps skill 4, which is not owned.
        Assert.Equal([1, 2, 3, 4, 6], service.GetAllSkillConfig().Select(r => r.id));
    }

    [Fact]
    public void Only_an_owned_skill_is_equipped_and_a_skill_is_granted_once()
    {
        var service = LoadSix();
        // Grants the skill directly, with no regard to the 100 trophies its row asks for.
        service.GetSkill(2);
        service.SetIsNew(2, false);

        service.EquipSkill(3);
        // Skill 3 is not owned, so the request is refused and the skill in use stays at 1.
        Assert.Equal(1, service.GetUseSkill());
        service.EquipSkill(2);
        Assert.Equal(2, service.GetUseSkill());

        service.GetSkill(2);
        service.GetSkill(9);
        // The repeated grant only logs an error; it does not set the "new" mark that was cleared
        // above.
        Assert.False(service.GetIsNew(2));
        Assert.Equal(["还未拥有该技能", "已经获得该技能", "不存在这个技能----9"], _stage.Log.Errors);
    }

    [Fact]
    public void An_unconfigured_row_is_logged_and_all_zero()
    {
        var service = LoadSix();

        Assert.Equal(300, service.GetSkillConfig(3).needTrophy);
        Assert.Equal(default, service.GetSkillConfig(9));
        Assert.Equal(["不存在这个配置===9"], _stage.Log.Errors);
    }
}
