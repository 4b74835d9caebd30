using Game.Match;

namespace Game.Tests.Match;

public class DifficultyRuleTests
{
    [Theory]
    [InlineData(10, 8, 4, 0, 1, 4, 2)]   // strong record with a four-win streak
    [InlineData(10, 8, 6, 0, 1, 4, 4)]   // a longer streak also weakens the team-mate
    [InlineData(10, 6, 0, 2, 4, 1, 2)]   // middle record on a lose streak
    [InlineData(10, 3, 0, 0, 4, 1, 1)]   // weak record
    [InlineData(10, 7, 0, 0, 1, 1, 1)]   // 7 of 10 meets the 0.7 threshold exactly
    [InlineData(20, 19, 0, 0, 1, 1, 1)]  // 0.95 counts like any ratio above 0.7
    [InlineData(10, 5, 0, 0, 3, 2, 2)]   // 0.5 is the middle band's lower bound
    [InlineData(0, 0, 0, 0, 4, 1, 1)]    // no match played: no ratio, weakest base
    [InlineData(0, 3, 0, 0, 1, 1, 1)]    // wins without matches: infinite ratio, strongest base
    [InlineData(10, 2, 3, 0, 4, 4, 1)]   // a three-win streak hardens only the first opponent
    public void Levels_follow_ratio_and_streaks(int matches, int wins, int winStreak, int loseStreak,
        int mate, int enemy1, int enemy2)
    {
        Assert.Equal([mate, enemy1, enemy2], DifficultyRule.Compute(matches, wins, winStreak, loseStreak));
    }
}
