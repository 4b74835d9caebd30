/*
 * Drives the JSON save base class through three nested data sets that share one file name: a plain
 * file-backed one, an enciphered one and one kept in memory. A test puts a file into the headless
 * host's data directory or lets one be made, then touches Instance, whose first use runs the
 * constructor and loads the text. As an instance stays loaded, a test that must read the file
 * again first builds another host over the same directory.
 */
using Engine.Core;
using Game.Core;
using Newtonsoft.Json;

namespace Game.Tests.Core;

public class SaveFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();

    public void Dispose() => _log.Dispose();

    public sealed class Progress
    {
        public int Level = 1;
        public string Name = "new";
    }

    public sealed class Save : IJsonData<Save>
    {
        public const string File = "TestSave";
        public readonly Progress Record;

        public Save()
        {
            // InitData has to run first, because ReadRecord works on the text it loaded.
            InitData(File, true, false);
            Record = ReadRecord(() => new Progress());
        }

        /// <summary>
        /// Changes to Record stay in memory until this serialises the whole object.
        /// </summary>
        public void Write() => SaveData(JsonConvert.SerializeObject(Record));
    }

    /// <summary>
    /// Shares the file name with Save, so both would use one path; only the last flag differs, and
    /// it turns on enciphering.
    /// </summary>
    public sealed class Sealed : IJsonData<Sealed>
    {
        public Sealed() => InitData(Save.File, true, true);
    }

    public sealed class InMemory : IJsonData<InMemory>
    {
        public InMemory() => InitData(Save.File, false, false);
    }

    private string SavePath => Path.Combine(_host.DataDirectory, Save.File);

    /// <summary>
    /// Only the constructor's effect counts: a new host drops the loaded singletons, so the next
    /// Instance reads the same directory again.
    /// </summary>
    private void Restart() => _ = new HeadlessHost(dataDirectory: _host.DataDirectory);

    [Fact]
    public void First_start_creates_an_empty_object_file_and_defaults()
    {
        var save = Save.Instance;
        Assert.Equal("{}" + Environment.NewLine, File.ReadAllText(SavePath));
        Assert.Equal((1, "new"), (save.Record.Level, save.Record.Name));
    }

    [Fact]
    public void Saved_record_reads_back_and_the_previous_save_is_kept_as_backup()
    {
        // The first write stores level 4; the second stores 5 and must leave the 4 in the .bak
        // file.
        Save.Instance.Record.Level = 4;
        Save.Instance.Write();
        Save.Instance.Record.Level = 5;
        Save.Instance.Write();

        Assert.Equal("""{"Level":5,"Name":"new"}""" + Environment.NewLine, File.ReadAllText(SavePath));
        Assert.Contains("\"Level\":4", File.ReadAllText(SavePath + ".bak"));
        Restart();
        Assert.Equal(5, Save.Instance.Record.Level);
    }

    [Fact]
    public void Crash_before_the_new_file_replaces_the_old_loses_nothing()
    {
        Save.Instance.Record.Level = 7;
        Save.Instance.Write();
        // The process died after writing the temporary file, before it replaced the save.
        File.WriteAllText(SavePath + ".tmp", """{"Level":8,"Na""");

        // The half-written level 8 must be ignored, so 7 comes back, and the leftover .tmp must
        // not stop the next write.
        Restart();
        Assert.Equal(7, Save.Instance.Record.Level);
        Save.Instance.Record.Level = 9;
        Save.Instance.Write();
        Restart();
        Assert.Equal(9, Save.Instance.Record.Level);
    }

    /// <summary>
    /// The cases are JSON cut off inside a key, text where a number belongs, and an empty file.
    /// </summary>
    [Theory]
    [InlineData("""{"Level":3,"Na""")]
    [InlineData("""{"Level":"high"}""")]
    [InlineData("")]
    public void Unparsable_save_is_kept_aside_and_the_game_starts_with_defaults(string broken)
    {
        File.WriteAllText(SavePath, broken);

        var save = Save.Instance;
        Assert.Equal(1, save.Record.Level);
        var aside = Assert.Single(Directory.GetFiles(_host.DataDirectory, Save.File + ".corrupt-*"));
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains(_log.Errors, e => e.Contains("kept aside"));

        // Saving afterwards must go to the normal path and leave the copy kept aside as it was.
        save.Write();
        Assert.Equal(broken, File.ReadAllText(aside));
        Assert.Contains("\"Level\":1", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Save_that_cannot_be_deciphered_is_kept_aside_and_replaced_by_an_empty_object()
    {
        File.WriteAllText(SavePath, "not enciphered");

        Assert.Equal("{}", Sealed.Instance.jsonStr);
        var aside = Assert.Single(Directory.GetFiles(_host.DataDirectory, Save.File + ".corrupt-*"));
        Assert.Equal("not enciphered", File.ReadAllText(aside));
        Assert.NotEqual("not enciphered", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Save_files_live_in_the_engine_data_folder() =>
        Assert.Equal(_host.DataDirectory + "/", DataFolder.RootPath);

    [Fact]
    public void Data_set_without_file_backing_never_touches_its_file()
    {
        File.WriteAllText(SavePath, "untouched");
        Assert.Equal("{}", InMemory.Instance.jsonStr);
        // Both loading and saving must leave the file alone, so it is read only after the two have
        // happened.
        InMemory.Instance.SaveData("""{"Level":2}""");
        Assert.Equal("untouched", File.ReadAllText(SavePath));
    }

    [Fact]
    public void Enciphered_save_is_not_plain_text_and_reads_back()
    {
        Sealed.Instance.SaveData("""{"Level":6}""");
        var stored = File.ReadAllText(SavePath);
        // The key name must not be readable in the file, yet the restart below has to give back
        // the exact text.
        Assert.DoesNotContain("Level", stored);

        Restart();
        Assert.Equal("""{"Level":6}""", Sealed.Instance.jsonStr);
    }
}
