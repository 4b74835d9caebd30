/*
 * Checks the CSV table base class on small in-memory texts, then checks the tables shipped with
 * the game. Load feeds text through InitFromText into a bare Fixture, so parsing rules are tested
 * without content files. The shipped tables are reached through their Instance properties, and
 * their tests guard relations between values rather than exact numbers, so balancing edits pass as
 * long as the order and ranges hold.
 */
using System.Globalization;
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class CsvTableTests
{
    private readonly HeadlessHost _host = new();

    public sealed class Fixture : ICSVData<Fixture>;

    /// <summary>
    /// Loads in its constructor, so the failure surfaces while Instance is being read.
    /// </summary>
    public sealed class MissingTable : ICSVData<MissingTable>
    {
        public MissingTable() => InitData("NoSuchTable");
    }

    /// <summary>
    /// A header, a description row and three data rows with deliberate quirks: a space before 12, a
    /// padded id, empty cells, mixed-case booleans and ids out of order.
    /// </summary>
    private static readonly string[] Lines =
    [
        "Id,Name,Count,Rate,On",
        "编号,名字,数量,比例,开关",
        "1,Ada, 12,0.5,true",
        " 3 ,Bob,,2,FALSE",
        "2,,7,-1.25,",
    ];

    private static Fixture Load(string text)
    {
        var table = new Fixture();
        table.InitFromText(text, "Fixture");
        return table;
    }

    [Theory]
    [InlineData("\r")]
    [InlineData("\n")]
    [InlineData("\r\n")]
    public void Every_line_ending_reads_the_same_rows_and_skips_descriptions_and_the_trailing_line(string end)
    {
        // The extra line end leaves an empty last line, which must not be counted as a fourth row.
        var table = Load(string.Join(end, Lines) + end);

        // Ids are trimmed, so " 3 " becomes "3", and they keep file order instead of being sorted.
        Assert.Equal(["1", "3", "2"], table.GetIDList());
        Assert.Equal(3, table.GetDataRow());
        // GetProperty returns the cell untrimmed, while the integer reader accepts the leading
        // space and gives 12.
        Assert.Equal(" 12", table.GetProperty("Count", 1));
        Assert.Equal(12, table.GetPropertyToInt("Count", 1));
        Assert.Equal("Bob", table.GetProperty("Name", 3));
        // Rows can be asked for by string id, as here, or by number, as above.
        Assert.Equal(-1.25f, table.GetPropertyToFloat("Rate", "2"));
        Assert.True(table.GetPropertyToBool("On", 1));
        Assert.False(table.GetPropertyToBool("On", "3"));
    }

    [Theory]
    [InlineData("Name", "2")] // empty cell
    [InlineData("Count", "3")]
    [InlineData("Count", "7")] // no such row
    [InlineData("Missing", "1")] // no such column
    public void Empty_and_missing_cells_read_as_nothing(string column, string id)
    {
        var table = Load(string.Join("\r\n", Lines));
        Assert.Equal("", table.GetProperty(column, id));
        // Nothing to read gives the type's zero value rather than an exception, so a caller cannot
        // tell an empty cell from a missing row or column.
        Assert.Equal(0, table.GetPropertyToInt(column, id));
        Assert.Equal(0f, table.GetPropertyToFloat(column, id));
        Assert.False(table.GetPropertyToBool(column, id));
    }

    [Fact]
    public void Numbers_use_a_point_whatever_the_culture()
    {
        var culture = CultureInfo.CurrentCulture;
        // German uses a comma for decimals and a point for grouping, so parsing "0.5" by the
        // current culture would not give one half.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        try
        {
            Assert.Equal(0.5f, Load(string.Join("\n", Lines)).GetPropertyToFloat("Rate", 1));
        }
        finally
        {
            // Restored even when the assertion fails, so that later tests on this thread do not
            // run with German formatting.
            CultureInfo.CurrentCulture = culture;
        }
    }

    [Fact]
    public void Text_in_a_number_cell_raises_a_parse_error()
    {
        var table = Load(string.Join("\n", Lines));
        // Only empty or missing cells fall back to zero; text such as "Ada" throws.
        Assert.Throws<FormatException>(() => table.GetPropertyToInt("Name", 1));
        Assert.Throws<FormatException>(() => table.GetPropertyToBool("Name", 1));
    }

    /// <summary>
    /// The ids "1" and " 1 " collide once trimmed. In the last case the row "2,x" has two cells
    /// under a three-column header.
    /// </summary>
    [Theory]
    [InlineData("Id,A\n1,x\n 1 ,y", "row id '1' twice")]
    [InlineData("Id,A,A\n1,x,y", "column 'A' twice")]
    [InlineData("Id,A,B\n1,x,y\n2,x", "has 2 cells")]
    public void Broken_file_raises_and_keeps_what_was_loaded_before(string text, string message)
    {
        var table = Load("Id,A\n9,kept");

        var error = Assert.Throws<InvalidDataException>(() => table.InitFromText(text, "Fixture"));

        Assert.Contains(message, error.Message);
        Assert.Equal(["9"], table.GetIDList());
        Assert.Equal("kept", table.GetProperty("A", 9));
        // Row 1 is well formed in the first and third texts, yet none of it is visible afterwards:
        // a failed load leaves the old contents in place and mixes nothing in.
        Assert.Equal("", table.GetProperty("A", 1));
    }

    [Fact]
    public void Table_that_fails_to_load_is_not_kept_and_fails_again_on_next_use()
    {
        Assert.Throws<InvalidDataException>(() => MissingTable.Instance);
        // The second read throws the same exception, so no half-built table was kept by the first.
        Assert.Throws<InvalidDataException>(() => MissingTable.Instance);
    }

    [Fact]
    public void Id_test_rejects_chinese_text_only()
    {
        Assert.True(ICSVData<Fixture>.IsId(" 12 "));
        Assert.False(ICSVData<Fixture>.IsId("说明"));
    }

    [Fact]
    public void Shipped_difficulty_table_covers_the_four_levels_from_easiest_to_hardest()
    {
        var table = AILevelData.Instance;
        Assert.Equal(["1", "2", "3", "4"], table.GetIDList());
        // Stops at 3 because each pass compares a level with the next one; level 4 has no
        // successor.
        for (var level = 1; level < 4; level++)
        {
            // Angle and attack interval shrink as the level rises, while the skill count grows.
            Assert.True(table.GetMidleAngle(level) > table.GetMidleAngle(level + 1));
            Assert.True(table.GetAttackInterval(level) > table.GetAttackInterval(level + 1));
            Assert.True(table.GetMaxSkillCount(level) < table.GetMaxSkillCount(level + 1));
        }
        for (var level = 1; level <= 4; level++)
        {
            Assert.True(table.GetQiFeiMinRange(level) < table.GetQiFeiMaxRange(level));
            Assert.True(table.GetSkillCD(level) > 0);
            Assert.True(table.GetSideAngle(level) > 0 && table.GetSlideAngle(level) > 0 && table.GetDaTouRange(level) > 0);
        }
    }

    [Fact]
    public void Shipped_first_matches_start_with_the_tutorial_and_use_valid_levels()
    {
        var table = LevelAiData.Instance;
        Assert.Equal(1, table.GetLevelType(1));
        for (var match = 1; match <= table.GetDataRow(); match++)
        {
            // Match ids must run 1, 2, 3 and so on without gaps; the list counts from zero, hence
            // match - 1.
            Assert.Equal(match.ToString(CultureInfo.InvariantCulture), table.GetIDList()[match - 1]);
            var type = table.GetLevelType(match);
            Assert.InRange(type, 1, 3);
            // Levels are checked for type 2 rows only. The range 1 to 4 matches the ids of the
            // difficulty table, so each level has a row there.
            if (type == 2)
                Assert.All([table.GetTeamAiLevel(match), table.GetEnemy1Level(match), table.GetEnemy2Level(match)], l => Assert.InRange(l, 1, 4));
        }
    }

    [Theory]
    [InlineData("Attack_L")]
    [InlineData("Attack_R")]
    [InlineData("Shoot")]
    [InlineData("StorageShoot")]
    [InlineData("PangTou")]
    [InlineData("WuHuQiFei")]
    public void Shipped_clip_timings_place_each_configured_event_inside_its_clip(string clip)
    {
        // The bounds keep the event clear of both the start and the end of the clip.
        Assert.InRange(AnimatorEventConfig.Instance.GetAnimationTime(clip), 0.05f, 0.95f);
        Assert.Equal(1f, AnimatorEventConfig.Instance.GetAniSpeed(clip));
    }
}
