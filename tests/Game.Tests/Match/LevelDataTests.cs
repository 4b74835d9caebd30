using Engine.Core;
using Game.Core;
using Game.Match;
using Game.Meta;

namespace Game.Tests.Match;

public class LevelDataTests
{
    private const string Header = "MatchNum,LevelType,TeamAiLevel,Enemy1Level,Enemy2Level\n场次,类型,队友难度,敌人1难度,敌人2难度\n";

    // Row 4 has a type the rule does not know.
    private const string Rows = "1,1,0,0,0\n2,2,3,1,2\n3,3,0,0,0\n4,5,0,0,0\n";

    private readonly HeadlessHost _host = new();

    [Theory]
    // trial, rows, matches, wins, win streak, lose streak -> tutorial match, levels of mate, opponent 1, opponent 3
    [InlineData("attack", true, 1, 0, 0, 0, true, 0, 0, 0)]      // the trials keep whatever was set
    [InlineData("skill", true, 1, 0, 0, 0, true, 0, 0, 0)]
    [InlineData("", true, 0, 0, 0, 0, true, 0, 0, 0)]            // row 1: the operation tutorial
    [InlineData("", true, 1, 0, 0, 0, false, 3, 1, 2)]           // row 2: the row's own levels
    [InlineData("", true, 2, 0, 3, 0, false, 4, 4, 1)]           // row 3: from the record
    [InlineData("", true, 3, 3, 0, 0, false, 0, 0, 0)]           // row 4: an unknown type changes nothing
    [InlineData("", false, 0, 0, 0, 0, false, 4, 1, 1)]          // past the table with nothing played: 0/0, the weakest base
    [InlineData("", true, 20, 19, 0, 0, false, 1, 1, 1)]         // past the table: 0.95 ...
    [InlineData("", true, 20, 15, 0, 0, false, 1, 1, 1)]         // ... plays like 0.75
    [InlineData("", true, 10, 8, 3, 0, false, 1, 4, 1)]          // a three-win streak hardens the first opponent
    [InlineData("", true, 10, 6, 0, 2, false, 4, 1, 2)]          // a lose streak helps the mate and softens an opponent
    public void Levels_come_from_the_trial_the_level_table_or_the_record(string trial, bool rows, int matches, int wins,
        int winStreak, int loseStreak, bool tutorial, int mate, int enemy1, int enemy2)
    {
        GameGuideService.Instance.attackGuide = trial == "attack";
        GameGuideService.Instance.skillGuide = trial == "skill";
        LevelAiData.Instance.InitFromText(Header + (rows ? Rows : ""), LevelAiData.FileName);
        var record = PlayerData.Instance.playerData;
        (record.matchCount, record.matchWinCount, record.continueWin, record.continueLose) = (matches, wins, winStreak, loseStreak);
        var manager = new GameObject("GameManager").AddComponent<GameManager>();

        manager.SetLevelData();

        Assert.Equal(tutorial, manager.guideLevel);
        Assert.Equal([mate, enemy1, enemy2], manager.aiLevelData);
    }
}
