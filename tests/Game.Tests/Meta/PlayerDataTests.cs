/*
 * Checks the player's save file: its defaults, its exact JSON form, what survives a reload and
 * what happens to a damaged file. The record is read from disk at the first use of
 * PlayerData.Instance after a host is made, so tests that need a given file write it before
 * touching the instance. Reload makes a new host over the same directory, which forces the next
 * access to read the file again. Setters change only memory; the file changes on SaveData, on the
 * delete methods and on quitting.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Newtonsoft.Json;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Meta;

public class PlayerDataTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private string SavePath => Path.Combine(_stage.Host.DataDirectory, PlayerData.FileName);

    /// <summary>
    /// Anything not yet saved is lost here. References taken earlier, to the instance or its
    /// record, still point to the old state, so callers must use the returned record.
    /// </summary>
    private PlayerDataParam Reload()
    {
        _ = new HeadlessHost(dataDirectory: _stage.Host.DataDirectory);
        return PlayerData.Instance.playerData;
    }

    private JObject SavedJson() => JObject.Parse(File.ReadAllText(SavePath));

    /// <summary>
    /// The first access writes only an empty object, while the record in memory already has its
    /// defaults and the game version. The version reaches the file with the first SaveData.
    /// </summary>
    [Fact]
    public void First_run_creates_an_empty_object_and_starts_from_the_defaults()
    {
        var p = PlayerData.Instance.playerData;

        Assert.Equal("{}" + Environment.NewLine, File.ReadAllText(SavePath));
        Assert.Equal((1, 1, -1, 1, 5), (p.Level, p.selectedSkill, p.selectedcharacter, p.nextHonorLevel, p.adData.noGoldAdCount));
        Assert.True(p.guideData.isFirstPlayGame && p.guideData.isFirstUpgradeEquip);
        Assert.False(p.guideData.upgradeEquipFinish);
        Assert.Equal((1, 1), (p.limitedTimeData.id, p.signdayData.getRewardDay));
        Assert.Equal(AppVersion.Current, p.createDataGameVersion);
        Assert.False(string.IsNullOrEmpty(p.createDataGameVersion));

        PlayerData.Instance.SaveData();
        Assert.Equal(AppVersion.Current, (string?)SavedJson()["createDataGameVersion"]);
    }

    /// <summary>
    /// Fill moves fields away from their defaults, so a member that was not written would come back
    /// different. The fixed seed keeps a failure repeatable.
    /// </summary>
    [Fact]
    public void Every_field_survives_a_save_and_reload()
    {
        var p = PlayerData.Instance.playerData;
        var random = new Random(7);
        Fill(p, random);
        var written = JsonConvert.SerializeObject(p);
        PlayerData.Instance.SaveData();

        var loaded = Reload();

        Assert.Equal(written, JsonConvert.SerializeObject(loaded));
        // The count and the order of names are both pinned: adding, removing or moving a field of
        // PlayerDataParam fails here, and the number must be changed with it.
        Assert.Equal(48, SavedJson().Count);
        Assert.Equal(typeof(PlayerDataParam).GetFields().Select(f => f.Name), SavedJson().Properties().Select(m => m.Name));
    }

    /// <summary>
    /// Reading merges into the defaults instead of replacing nested records: guideData names one
    /// flag, and its other flags keep their own defaults, true ones included. Unknown members are
    /// skipped without a log entry.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":7,"guideData":{"useEquipFinish":true}}""")]
    [InlineData("""{"Level":7,"guideData":{"useEquipFinish":true,"unknownFlag":3},"futureMember":{"a":1}}""")]
    public void Absent_members_keep_their_defaults_at_any_depth(string file)
    {
        File.WriteAllText(SavePath, file);

        var p = PlayerData.Instance.playerData;

        Assert.Equal(7, p.Level);
        Assert.True(p.guideData.useEquipFinish);
        Assert.True(p.guideData.isFirstPlayGame && p.guideData.isFirstUpgradeEquip);
        Assert.False(p.guideData.enterGameFinish);
        Assert.Equal((1, -1, 5), (p.selectedSkill, p.selectedcharacter, p.adData.noGoldAdCount));
        Assert.Equal(1, p.limitedTimeData.id);
        Assert.Empty(_stage.Log.Errors);
    }

    /// <summary>
    /// Integer keys become JSON strings, and the chest quality is stored as its number, SR as 1.
    /// Existing save files depend on these forms, so a change of serializer settings has to keep
    /// them.
    /// </summary>
    [Fact]
    public void Maps_and_enumerations_are_written_in_the_fixed_key_forms()
    {
        var p = PlayerData.Instance.playerData;
        p.equipmentDict[1001] = new EquipmentData { id = 1001, type = "Cap", level = 2 };
        p.usedEquipDict["Cap"] = 1001;
        p.skillDict[3] = new PlayerSkillData { id = 3, isNew = true };
        p.treasureChestList.Add(new TreasureChestData { quality = ChestQuality.SR });
        PlayerData.Instance.SaveData();

        var text = File.ReadAllText(SavePath);
        Assert.Contains("\"equipmentDict\":{\"1001\":{\"id\":1001,", text);
        Assert.Contains("\"usedEquipDict\":{\"Cap\":1001}", text);
        Assert.Contains("\"skillDict\":{\"3\":{\"id\":3,\"isNew\":true}}", text);
        Assert.Contains("\"quality\":1,", text);
        // The file must be compact, without a single space. The version text is cut out first
        // because its content is not under this test's control.
        Assert.DoesNotContain(" ", text.Replace("\"createDataGameVersion\":\"" + p.createDataGameVersion + "\"", ""));
        Assert.EndsWith("}" + Environment.NewLine, text);

        var loaded = Reload();
        Assert.Equal(2, loaded.equipmentDict[1001].level);
        Assert.Equal(ChestQuality.SR, loaded.treasureChestList.Single().quality);
    }

    [Fact]
    public void Change_events_fire_once_with_the_value_and_do_not_save()
    {
        // Taking the instance first matters: that access creates the file in the fresh directory,
        // and the read of it below would otherwise fail.
        var data = PlayerData.Instance;
        var heard = new List<(string, int)>();
        data.CurCoinsChange += v => heard.Add(("coins", v));
        data.CurDiamondsChange += v => heard.Add(("diamonds", v));
        data.CurLevelChange += v => heard.Add(("level", v));
        data.CurTrophyChange += v => heard.Add(("trophy", v));
        data.CurWatchAdsCountChange += v => heard.Add(("ads", v));
        var before = File.ReadAllText(SavePath);

        data.CurCoins = 250;
        data.CurDiamonds = 3;
        data.CurLevel = 4;
        data.CurTrophy = 12;
        data.CurWatchAdsCount = 2;
        data.Name = "Kit";
        data.SelectedSkill = 5;

        // The list must match exactly, so setting Name and SelectedSkill may raise none of these
        // five events, and no event may fire twice.
        Assert.Equal([("coins", 250), ("diamonds", 3), ("level", 4), ("trophy", 12), ("ads", 2)], heard);
        Assert.Equal((250, 3, 4, 12, 2, "Kit", 5), (data.playerData.Coins, data.playerData.Diamonds, data.playerData.Level,
            data.playerData.Trophy, data.playerData.WatchAdsCount, data.playerData.Name, data.playerData.selectedSkill));
        Assert.Equal(before, File.ReadAllText(SavePath));
    }

    /// <summary>
    /// The result tells whether the step had been recorded before the call, so false means that it
    /// is new and should be reported. The call itself records the step, which is why the second one
    /// returns true.
    /// </summary>
    [Fact]
    public void A_tutorial_step_is_reported_once_per_save_file()
    {
        Assert.False(PlayerData.Instance.AddAndCheckSendGuide(3));
        Assert.True(PlayerData.Instance.AddAndCheckSendGuide(3));
        PlayerData.Instance.SaveData();

        Reload();

        Assert.True(PlayerData.Instance.AddAndCheckSendGuide(3));
        Assert.False(PlayerData.Instance.AddAndCheckSendGuide(4));
    }

    /// <summary>
    /// There is no SaveData here, so the reload proves that deleting writes the file. The whole
    /// record goes with it: useEquipFinish, set only in memory, is there after the reload, which
    /// also shows that only the honour flags are cleared.
    /// </summary>
    [Fact]
    public void Deleting_advert_and_honour_data_resets_them_and_saves()
    {
        var p = PlayerData.Instance.playerData;
        p.adData.noGoldAdCount = 0;
        p.guideData.honorBoxFinish = p.guideData.honorXuliFinish = p.guideData.honorSkillFinish = true;
        p.guideData.useEquipFinish = true;
        p.alreadyGetRewardHonor.AddRange([1, 2]);
        p.isUnlockStorage = true;
        p.nextHonorLevel = 3;

        PlayerData.Instance.DeleteAdData();
        PlayerData.Instance.DeleteHonorData();

        var loaded = Reload();
        Assert.Equal(5, loaded.adData.noGoldAdCount);
        Assert.False(loaded.guideData.honorBoxFinish || loaded.guideData.honorXuliFinish || loaded.guideData.honorSkillFinish || loaded.isUnlockStorage);
        Assert.True(loaded.guideData.useEquipFinish);
        Assert.Empty(loaded.alreadyGetRewardHonor);
        Assert.Equal(1, loaded.nextHonorLevel);
    }

    /// <summary>
    /// The cases are an empty file, one cut short, an array in place of an object and a value of
    /// the wrong type. In each the old text must remain readable under the .corrupt- name, so that
    /// a player's progress isn't overwritten by defaults.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"Level\":")]
    [InlineData("[1,2]")]
    [InlineData("{\"Level\":\"high\"}")]
    public void An_unusable_save_is_kept_aside_and_the_game_starts_from_defaults(string file)
    {
        File.WriteAllText(SavePath, file);

        Assert.Equal(1, PlayerData.Instance.playerData.Level);

        var aside = Assert.Single(Directory.GetFiles(_stage.Host.DataDirectory, PlayerData.FileName + ".corrupt-*"));
        Assert.Equal(file, File.ReadAllText(aside));
        Assert.NotEmpty(_stage.Log.Errors);
    }

    /// <summary>
    /// The coin setter doesn't save, so 40 can reach the file only through quitting. The host is
    /// stepped once after the request, before the file is read.
    /// </summary>
    [Fact]
    public void Quitting_stamps_the_time_and_saves()
    {
        PlayerData.Instance.CurCoins = 40;
        var before = Util.GetTimeStamp();

        Application.Quit();
        _stage.Host.Step();

        var saved = SavedJson();
        Assert.Equal(40, (int)saved["Coins"]!);
        Assert.InRange((long)saved["lastQuitTime"]!, before, Util.GetTimeStamp());
    }

    // Every field a value other than its default, nested records and collections included.
    private static void Fill(object record, Random random)
    {
        foreach (var field in record.GetType().GetFields())
        {
            var type = field.FieldType;
            // Numbers start at 2 to stay clear of the defaults 0, 1 and -1, and floats are
            // quarters, which binary holds exactly. Null marks a nested record or a collection of
            // records, handled below; a field of a new simple type needs its own arm here.
            object? value = type switch
            {
                _ when type == typeof(int) => random.Next(2, 1000),
                _ when type == typeof(long) => (long)random.Next(2, 1000) * 1_000_000,
                _ when type == typeof(float) => random.Next(2, 1000) / 4f,
                _ when type == typeof(bool) => !(bool)field.GetValue(record)!,
                _ when type == typeof(string) => "t" + random.Next(1000),
                _ when type == typeof(ChestQuality) => ChestQuality.SSSR,
                _ when type == typeof(List<int>) => new List<int> { random.Next(100), random.Next(100) },
                _ when type == typeof(Dictionary<string, int>) => new Dictionary<string, int> { ["Cap"] = 101, ["Shose"] = 103 },
                _ => null,
            };
            if (value is not null)
            {
                field.SetValue(record, value);
                continue;
            }
            // Nested objects are changed in place, so the record must already have created them.
            // They also have to be classes: a struct would be filled only as a boxed copy, and the
            // field would keep its defaults.
            var current = field.GetValue(record)!;
            if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            {
                // The element type is known only at run time, so the item is created and added by
                // reflection. One filled item is enough to show that its fields survive.
                var item = Activator.CreateInstance(type.GetGenericArguments()[0])!;
                Fill(item, random);
                type.GetMethod("Add")!.Invoke(current, [item]);
            }
            else if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(Dictionary<,>))
            {
                var item = Activator.CreateInstance(type.GetGenericArguments()[1])!;
                Fill(item, random);
                // The key is an int from 100 to 199, so this branch serves int-keyed maps; Invoke
                // would throw for another key type.
                type.GetMethod("Add")!.Invoke(current, [random.Next(100, 200), item]);
            }
            else
                Fill(current, random);
        }
    }
}
