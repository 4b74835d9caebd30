/*
 * Puts a damaged or incomplete save into a fresh data folder, lets the progress and settings
 * singletons load it, and checks three things: the values loaded, the files set aside, and what
 * the next writes leave on disk. The host owns the folder, so a fixture must be in place before
 * the first access to Instance. Restart builds another host over the same folder, which lets a
 * test read back what an earlier session wrote. The null cases are generated by reflection over
 * the progress record and checked by a recursive walk through the loaded object.
 */
using System.Collections;
using System.Reflection;
using Engine.Core;
using Game.Core;
using Game.Meta;
using Game.Tests.Core;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Meta;

// Damaged save folders, as a crash, a full disk or a hand edit leave them (fixtures in Fixtures/Saves):
// the game reads the save, else its backup, else the defaults, keeps every broken copy aside and never
// lets a later save rotate the only good copy away.
public sealed class SaveRecoveryTests : IDisposable
{
    private static readonly string Fixtures = Path.Combine(AppContext.BaseDirectory, "Fixtures", "Saves");
    /// <summary>
    /// xunit builds a new instance of the class for each case, so no case sees the files or log
    /// lines of another.
    /// </summary>
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    private string Data => _host.DataDirectory;

    private void Restart() => _ = new HeadlessHost(dataDirectory: Data);

    /// <summary>
    /// File.Copy refuses to overwrite, so this must run before anything has saved into the folder.
    /// </summary>
    private void CopyFixture(string name)
    {
        foreach (var file in Directory.GetFiles(Path.Combine(Fixtures, name)))
            File.Copy(file, Path.Combine(Data, Path.GetFileName(file)));
    }

    /// <summary>
    /// Cuts each name at the marker, so "PlayerData.bak.corrupt-…" is listed as "PlayerData.bak".
    /// Duplicates are kept, so a second copy of the same file would break the comparison with the
    /// expected names.
    /// </summary>
    private string[] Aside(string file) =>
        [.. Directory.GetFiles(Data, file + "*.corrupt-*").Select(f => Path.GetFileName(f)).Select(n => n[..n.IndexOf(".corrupt-", StringComparison.Ordinal)]).Order()];

    [Theory]
    [InlineData("broken-with-good-backup", 8, 120, new[] { "PlayerData" })]
    [InlineData("only-backup", 8, 120, new string[0])]
    [InlineData("both-broken", 1, 0, new[] { "PlayerData", "PlayerData.bak" })]
    public void Progress_comes_from_the_save_else_its_backup_else_defaults_and_later_saves_keep_a_good_copy(
        string fixture, int level, int coins, string[] keptAside)
    {
        CopyFixture(fixture);
        // Read before the first access to Instance, because loading may move the damaged files;
        // the copies set aside must equal these texts.
        var originals = Directory.GetFiles(Data).ToDictionary(f => Path.GetFileName(f), File.ReadAllText);

        var p = PlayerData.Instance.playerData;

        Assert.Equal((level, coins), (p.Level, p.Coins));
        Assert.Equal(keptAside, Aside(PlayerData.FileName));
        foreach (var name in keptAside)
            Assert.Equal(originals[name], File.ReadAllText(Assert.Single(Directory.GetFiles(Data, name + ".corrupt-*"))));
        // Two sessions that each save twice: at no point may the progress exist in neither file.
        for (var session = 0; session < 2; session++)
        {
            for (var save = 0; save < 2; save++)
            {
                PlayerData.Instance.SaveData();
                // The save is tried first and parsed without a guard, so an unreadable save fails
                // the test even when the backup is good. With both files broken the expected level
                // is the default 1.
                Assert.Contains(new[] { PlayerData.FileName, PlayerData.FileName + ".bak" },
                    f => File.Exists(Path.Combine(Data, f)) && (int)JObject.Parse(File.ReadAllText(Path.Combine(Data, f)))["Level"]! == level);
            }
            Restart();
            Assert.Equal((level, coins), (PlayerData.Instance.playerData.Level, PlayerData.Instance.playerData.Coins));
        }
        // The later sessions must load cleanly: one more copy set aside here would mean that a
        // save had written a damaged file.
        Assert.Equal(keptAside, Aside(PlayerData.FileName));
    }

    /// <summary>
    /// The backup's values (sound off, volume 0, Low) all differ from the defaults (on, 1, Null),
    /// so the two sources cannot be mistaken for each other.
    /// </summary>
    [Theory]
    [InlineData("settings-broken-with-good-backup", false, 0f, DeviceQualityLevel.Low, new[] { "PlayerSettingData" })]
    [InlineData("settings-both-broken", true, 1f, DeviceQualityLevel.Null, new[] { "PlayerSettingData", "PlayerSettingData.bak" })]
    public void Settings_come_from_the_file_else_its_backup_else_defaults(
        string fixture, bool soundOn, float soundVolume, DeviceQualityLevel quality, string[] keptAside)
    {
        CopyFixture(fixture);

        var s = PlayerSettingData.Instance.settingData;

        Assert.Equal((soundOn, soundVolume, quality), (s.soundOn, s.soundVolume, s.qualityLevel));
        Assert.Equal(keptAside, Aside(PlayerSettingData.FileName));
        // Nothing is saved explicitly here; the check after the restart reads whatever these two
        // changes left on disk.
        PlayerSettingData.Instance.ShakeState = false;
        PlayerSettingData.Instance.ShakeState = true;
        Restart();
        Assert.Equal((soundOn, soundVolume, quality), (PlayerSettingData.Instance.settingData.soundOn,
            PlayerSettingData.Instance.settingData.soundVolume, PlayerSettingData.Instance.settingData.qualityLevel));
    }

    // Every member of the record that holds a record, list or map, set to null, and every list and map
    // holding one null entry.
    public static TheoryData<string, string> NullMembers()
    {
        var cases = new TheoryData<string, string>();
        // Value types and strings are skipped because the whole-record rule does not cover them. A
        // plain record gives one case, a list or map two: the member itself null, and one null
        // entry inside it.
        foreach (var field in typeof(PlayerDataParam).GetFields().Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string)))
        {
            cases.Add(field.Name, $$"""{"Level":7,"{{field.Name}}":null}""");
            if (typeof(IList).IsAssignableFrom(field.FieldType))
                cases.Add(field.Name, $$"""{"Level":7,"{{field.Name}}":[null]}""");
            else if (typeof(IDictionary).IsAssignableFrom(field.FieldType))
                cases.Add(field.Name, $$$"""{"Level":7,"{{{field.Name}}}":{"3":null}}""");
        }
        // A null between two numbers one level down. The test looks for the part before the dot,
        // "guideData", in the warning.
        cases.Add("guideData.collectGuideIndexList", """{"Level":7,"guideData":{"isFirstPlayGame":false,"collectGuideIndexList":[0,null,2]}}""");
        // Numbers cannot hold null, so the reflection loop leaves them out and they are covered
        // here.
        cases.Add("Coins", """{"Level":7,"Coins":null,"lastQuitTime":null}""");
        return cases;
    }

    [Theory]
    [MemberData(nameof(NullMembers))]
    public void Nulls_in_a_save_load_as_a_whole_record_and_are_written_back_whole(string member, string save)
    {
        File.WriteAllText(Path.Combine(Data, PlayerData.FileName), save);

        var p = PlayerData.Instance.playerData;

        // The default level is 1, so 7 shows that the rest of the save survived the null.
        Assert.Equal(7, p.Level);
        AssertWhole(p, "playerData");
        Assert.Contains(_log.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(member.Split('.')[0]) && l.Text.Contains("is null"));
        Assert.Empty(Aside(PlayerData.FileName));
        PlayerData.Instance.SaveData();
        // A null Name is allowed, since strings may be null, and is removed before the search. The
        // replacement matches only compact JSON, with no space after the colon.
        Assert.DoesNotContain("null", File.ReadAllText(Path.Combine(Data, PlayerData.FileName)).Replace("\"Name\":null", ""));
    }

    [Fact]
    public void Nulls_in_the_settings_keep_their_defaults()
    {
        File.WriteAllText(Path.Combine(Data, PlayerSettingData.FileName), """{"soundOn":null,"musicOn":false,"musicVolume":null,"qualityLevel":null}""");

        var s = PlayerSettingData.Instance.settingData;

        // Only musicOn has a real value and keeps it; the three nulls fall back to their defaults
        // with one warning each.
        Assert.Equal((true, false, 1f, DeviceQualityLevel.Null), (s.soundOn, s.musicOn, s.musicVolume, s.qualityLevel));
        Assert.Equal(3, _log.Lines.Count(l => l.Level == LogLevel.Warning && l.Text.Contains("is null")));
        Assert.Empty(_log.Errors);
    }

    // No record, list or map anywhere in the progress is null, and no list or map holds a null.
    private static void AssertWhole(object record, string path)
    {
        foreach (var field in record.GetType().GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (field.FieldType.IsValueType || field.FieldType == typeof(string))
                continue;
            var value = field.GetValue(record);
            Assert.True(value is not null, $"{path}.{field.Name} is null");
            // A map is checked by its values only, and a plain record is wrapped as a single entry
            // so that one loop serves all three shapes.
            IEnumerable entries = value switch
            {
                IDictionary map => map.Values,
                IList list => list,
                _ => new[] { value },
            };
            foreach (var entry in entries)
            {
                Assert.True(entry is not null, $"{path}.{field.Name} holds a null entry");
                // A string entry passes through harmlessly, because string has no public instance
                // fields to visit.
                if (!entry.GetType().IsValueType)
                    AssertWhole(entry, $"{path}.{field.Name}");
            }
        }
    }
}
