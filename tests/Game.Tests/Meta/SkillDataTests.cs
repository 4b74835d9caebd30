/*
 * Checks how a skill is drawn by weight for a computer player's level. Most tests load a small
 * inline table and replace the shared random source, either with a fixed answer, to pin the
 * boundaries between skills, or with a seed, to check the proportions. The last test reads the
 * table that the game ships. Dispose restores the source that was current when the test began.
 */
using Engine.Core;
using Game.Meta;

namespace Game.Tests.Meta;

public class SkillDataTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IRandomSource _shared = SharedRandom.Source;

    // The shared source outlives the host: put the game's own back for the next test.
    public void Dispose() => SharedRandom.Source = _shared;

    // Middle favours skill 1, Difficult skills 2 and 5, Expert skills 3 and 6.
    private const string Table =
        "SkillID,SkillCD,AttackRange,SkillTime,IntervalTime,AttackHit,MiddleGetWeight,HardGetWeight,ExpertGetWeight\r\n" +
        "技能ID,冷却,范围,时间,间隔,伤害,中等,困难,专家\r\n" +
        "1,8,2.5,3,0.5,15,4,0,0\r\n" +
        "2,10,4,0,0,30,0,1,0\r\n" +
        "3,12,0,4,0,0,0,0,5\r\n" +
        "4,12,0,3,0,0,0,0,0\r\n" +
        "5,15,3,3,1,25,0,2,0\r\n" +
        "6,15,4,0,0,35,0,0,5\r\n";

    /// <summary>Answers every integer draw with <see cref="Answer"/> clamped into the range asked for.</summary>
    private sealed class FixedDraw : IRandomSource
    {
        /// <summary>
        /// Stays 0 unless set, which picks the lowest value of the range.
        /// </summary>
        public int Answer;
        /// <summary>
        /// Keeps the bounds of each integer draw, so a test can check the total weight and the
        /// number of draws.
        /// </summary>
        public List<(int Min, int Max)> Ranges { get; } = [];

        public double NextDouble() => 0;

        public int Next(int min, int maxExclusive)
        {
            Ranges.Add((min, maxExclusive));
            // An empty range returns min, because Math.Clamp throws when its upper bound is below
            // the lower. For example, Answer 9 gives 9 for 0 to 10 but 3 for 0 to 4.
            return maxExclusive <= min ? min : Math.Clamp(Answer, min, maxExclusive - 1);
        }
    }

    /// <summary>
    /// At level 4 skills 3 and 6 weigh 5 each, so the running sums are 5 and 10: draw 4 is below 5
    /// and gives skill 3, while draw 5 is not and gives skill 6. At level 3 the sums are 1 and 3,
    /// so draw 0 gives skill 2 and draws 1 and 2 give skill 5.
    /// </summary>
    [Theory]
    [InlineData(4, 0, 3)]
    [InlineData(4, 4, 3)]
    [InlineData(4, 5, 6)]
    [InlineData(4, 9, 6)]
    [InlineData(3, 0, 2)]
    [InlineData(3, 1, 5)]
    [InlineData(3, 2, 5)]
    [InlineData(2, 3, 1)]
    public void A_draw_picks_the_first_skill_whose_running_weight_passes_it(int aiLevel, int draw, int skill)
    {
        var data = SkillData.Instance;
        data.InitFromText(Table, SkillData.FileName);
        var random = new FixedDraw { Answer = draw };
        SharedRandom.Source = random;

        Assert.Equal(skill, data.GetRandomSkill(aiLevel));
        // One draw per pick, from 0 up to but excluding the sum of the level's weights.
        Assert.Equal((0, aiLevel switch { 2 => 4, 3 => 3, _ => 10 }), Assert.Single(random.Ranges));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(5)]
    public void Easy_and_unknown_levels_draw_no_skill(int aiLevel)
    {
        var data = SkillData.Instance;
        data.InitFromText(Table, SkillData.FileName);
        SharedRandom.Source = new FixedDraw();

        Assert.Equal(0, data.GetRandomSkill(aiLevel));
    }

    [Fact]
    public void Expert_weights_of_skills_3_and_6_draw_only_those_two_about_equally()
    {
        var data = SkillData.Instance;
        data.InitFromText(Table, SkillData.FileName);
        SharedRandom.Seed(11);

        var counts = Enumerable.Range(0, 2000).GroupBy(_ => data.GetRandomSkill(4)).ToDictionary(g => g.Key, g => g.Count());

        Assert.Equal([3, 6], counts.Keys.Order());
        // Equal weights give a mean of 1000 in 2000 draws with a standard deviation of about 22,
        // so the bounds are wide; the seed makes the run repeatable.
        Assert.InRange(counts[3], 900, 1100);
    }

    [Fact]
    public void The_shipped_table_tunes_all_six_skills_and_gives_easy_players_none()
    {
        var data = SkillData.Instance;

        Assert.Equal(["1", "2", "3", "4", "5", "6"], data.GetIDList());
        Assert.All(Enumerable.Range(1, SkillData.SkillCount), id => Assert.True(data.GetSkillCD(id) > 0));
        Assert.Equal((2.5f, 3f, 0.5f, 15f), (data.GetAttackRange(1), data.GetSkillTime(1), data.GetIntervalTime(1), data.GetAttackHit(1)));
        Assert.Equal((3f, 1f), (data.GetSkillTime(5), data.GetIntervalTime(5)));
        // These draws are not seeded, so the checks must hold for any outcome: 0 for easy, and
        // some real skill for expert.
        Assert.All(Enumerable.Range(0, 50), _ => Assert.Equal(0, data.GetRandomSkill(1)));
        Assert.All(Enumerable.Range(0, 50), _ => Assert.InRange(data.GetRandomSkill(4), 1, 6));
    }
}
