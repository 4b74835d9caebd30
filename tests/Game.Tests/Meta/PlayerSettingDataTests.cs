/*
 * Checks the settings file behind PlayerSettingData: defaults, the stored form, the one-hand rule
 * and the link between switches and volumes. As with the player save, the file is read at the
 * first use of the instance, so tests with a prepared file write it first. The setters for
 * switches and layout write to disk at once, which is why tests read the file back without calling
 * SaveData.
 */
using Engine.Core;
using Game.Core;
using Game.Meta;
using Newtonsoft.Json.Linq;

namespace Game.Tests.Meta;

public class PlayerSettingDataTests : IDisposable
{
    private readonly MetaStage _stage = new();

    public void Dispose() => _stage.Dispose();

    private string SettingsPath => Path.Combine(_stage.Host.DataDirectory, PlayerSettingData.FileName);

    private JObject Saved() => JObject.Parse(File.ReadAllText(SettingsPath));

    [Fact]
    public void First_run_has_everything_on_full_volumes_and_no_tier()
    {
        var s = PlayerSettingData.Instance;

        Assert.Equal("{}" + Environment.NewLine, File.ReadAllText(SettingsPath));
        Assert.True(s.SoundState && s.MusicState && s.ShakeState && s.settingData.isOneHand);
        Assert.False(s.IsOneHand2);
        Assert.Equal((1f, 1f), (s.SoundVolume, s.MusicVolume));
        Assert.Equal(DeviceQualityLevel.Null, s.QualityLevel);
    }

    /// <summary>
    /// Both the number 2 and the name are accepted on reading, but only the name is written, unlike
    /// the enumerations in the player save, which are stored as numbers.
    /// </summary>
    [Theory]
    [InlineData("2")]
    [InlineData("\"Middle\"")]
    public void The_quality_tier_reads_from_its_number_or_name_and_is_written_as_its_name(string stored)
    {
        File.WriteAllText(SettingsPath, "{\"qualityLevel\":" + stored + "}");

        Assert.Equal(DeviceQualityLevel.Middle, PlayerSettingData.Instance.QualityLevel);

        PlayerSettingData.Instance.SaveData();
        Assert.Equal(
            """{"soundOn":true,"musicOn":true,"shakeOn":true,"isOneHand":true,"isOneHand2":false,"soundVolume":1.0,"musicVolume":1.0,"qualityLevel":"Middle"}""",
            File.ReadAllText(SettingsPath).TrimEnd());
    }

    /// <summary>
    /// The getter answers true if the stored flag is set, if no match has been played or if either
    /// tutorial is running. The forced answer must not leak into storage: with no matches and a
    /// stored false it reads true, while the record and the file keep false.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false, true)]
    [InlineData(1, false, false, false, false)]
    [InlineData(1, true, false, false, true)]
    [InlineData(1, false, true, false, true)]
    [InlineData(1, false, false, true, true)]
    [InlineData(0, false, false, true, true)]
    public void One_hand_layout_is_forced_by_the_first_match_and_the_tutorials(int matchCount, bool attackGuide, bool skillGuide, bool stored, bool expected)
    {
        var settings = PlayerSettingData.Instance;
        settings.IsOneHand = stored;
        PlayerData.Instance.playerData.matchCount = matchCount;
        GameGuideService.Instance.attackGuide = attackGuide;
        GameGuideService.Instance.skillGuide = skillGuide;

        Assert.Equal(expected, settings.IsOneHand);
        Assert.Equal(stored, settings.settingData.isOneHand);
        Assert.Equal(stored, (bool)Saved()["isOneHand"]!);
    }

    /// <summary>
    /// Switching off overwrites the volume, so the earlier 0.4 is lost and switching on gives 1,
    /// not the player's former level.
    /// </summary>
    [Fact]
    public void Music_switch_sets_the_volume_to_zero_and_back_to_exactly_one()
    {
        var settings = PlayerSettingData.Instance;
        settings.MusicVolume = 0.4f;

        settings.MusicState = false;
        Assert.Equal((false, 0f), ((bool)Saved()["musicOn"]!, (float)Saved()["musicVolume"]!));

        settings.MusicState = true;
        Assert.Equal((true, 1f), ((bool)Saved()["musicOn"]!, (float)Saved()["musicVolume"]!));

        settings.SoundState = false;
        Assert.Equal((false, 0f), ((bool)Saved()["soundOn"]!, (float)Saved()["soundVolume"]!));
    }

    /// <summary>
    /// The fields are set directly, past the saving setters, so the file still holds the defaults.
    /// OnValidate corrects the second flag in memory only, and the unchanged file text proves that
    /// it doesn't save.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(false, false, false)]
    public void Validation_clears_the_second_flag_only_without_the_one_hand_layout(bool oneHand, bool oneHand2, bool expected)
    {
        var settings = PlayerSettingData.Instance;
        settings.settingData.isOneHand = oneHand;
        settings.settingData.isOneHand2 = oneHand2;
        var file = File.ReadAllText(SettingsPath);

        settings.OnValidate();

        Assert.Equal(expected, settings.settingData.isOneHand2);
        Assert.Equal(file, File.ReadAllText(SettingsPath));
    }

    /// <summary>
    /// The text breaks off inside a literal, so nothing in it can be used; the sound switch falls
    /// back to its default of on and the damaged file stays available under another name.
    /// </summary>
    [Fact]
    public void A_malformed_settings_file_is_kept_aside_and_the_defaults_apply()
    {
        File.WriteAllText(SettingsPath, "{\"soundOn\":tru");

        Assert.True(PlayerSettingData.Instance.SoundState);
        Assert.Single(Directory.GetFiles(_stage.Host.DataDirectory, PlayerSettingData.FileName + ".corrupt-*"));
    }
}
