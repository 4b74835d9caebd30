/*
 * Checks file and folder helpers and the two record formats, binary and XML, inside a fresh host's
 * data folder. Relative paths given to the file tool resolve below its root path. Damaged input
 * must end in an exception for the binary form, and in null with a logged error for XML.
 */
using Engine.Core;
using Game.Resources;
using Game.Tests.Core;

namespace Game.Tests.Resources;

/// <summary>
/// Has one field of each kind the binary form must carry: number, optional text, list, map, nested
/// record and enum.
/// </summary>
public sealed class SampleRecord
{
    public int Id;
    public string? Name;
    public List<string> Tags = [];
    public Dictionary<int, float> Scores = [];
    public SampleRecord? Child;
    public LoadResPriority Priority;
}

public class FileToolTests
{
    private readonly HeadlessHost _host = new();

    [Fact]
    public void WritesCreateFoldersAndReplaceTheWholeFile()
    {
        // The longer text goes first, so a write that failed to cut the file would leave its tail
        // behind.
        FileTool.createORwriteFile("a/b/save.json", "a much longer text");
        var path = FileTool.createORwriteFile("a/b/save.json", "short");
        // The file ends with a line break that ReadFile does not return.
        Assert.Equal("short" + Environment.NewLine, File.ReadAllText(path));
        Assert.Equal("short", FileTool.ReadFile("a/b/save.json"));
        Assert.Equal(_host.DataDirectory, Preferences.GetString(FileTool.DataPathKey));

        using var log = new LogRecorder();
        Assert.Null(FileTool.ReadAllFile("missing.json"));
        Assert.Single(log.Errors);
    }

    [Fact]
    public void FolderCopiesAndDeletesReachTheRightDepth()
    {
        var root = FileTool.RootPath;
        FileTool.createORwriteFile("from/top.txt", "1");
        FileTool.createORwriteFile("from/sub/deep.txt", "2");
        // The root is joined without a separator, so it must already end in one.
        FileTool.CopyFolder(root + "from", root + "to");
        Assert.True(FileTool.IsFileExists("to/sub/deep.txt"));

        FileTool.DeleteAllFile(root + "to");
        Assert.False(FileTool.IsFileExists("to/top.txt"));
        // The copy went into subfolders, but the delete removes only the files directly inside the
        // folder.
        Assert.True(FileTool.IsFileExists("to/sub/deep.txt"));
    }

    [Fact]
    public void RecordsRoundTripInTheBinaryAndXmlForms()
    {
        var record = new SampleRecord
        {
            Id = 3, Name = "x", Tags = ["a", "b"], Scores = { [1001] = 2.5f }, Priority = LoadResPriority.RES_MIDDLE,
            Child = new SampleRecord { Id = 4 },
        };
        var back = RecordBinary.Read<SampleRecord>(RecordBinary.Write(record));
        Assert.Equal((3, "x", 2.5f, 4, LoadResPriority.RES_MIDDLE), (back.Id, back.Name, back.Scores[1001], back.Child!.Id, back.Priority));
        Assert.Equal(["a", "b"], back.Tags);

        var xml = Path.Combine(FileTool.RootPath, "record.xml");
        Assert.True(BinarySerializeOpt.Xmlserialize(xml, new ABMD5 { ABMD5List = [new ABMD5Base { Name = "ui", MD5 = "0f", Size = 1.5f }] }));
        Assert.Equal("ui", BinarySerializeOpt.XmlDeserialize<ABMD5>(xml)!.ABMD5List[0].Name);
    }

    [Fact]
    public void DamagedInputFailsCleanly()
    {
        var bytes = RecordBinary.Write(new SampleRecord { Tags = ["a"] });
        // Three bytes short, so the reader runs out of data before the record is complete.
        Assert.Throws<InvalidDataException>(() => RecordBinary.Read<SampleRecord>(bytes[..^3]));
        // The second input is damaged in two ways: one byte is overwritten and one extra byte
        // follows the end.
        bytes[^20] = 0xFF;
        Assert.Throws<InvalidDataException>(() => RecordBinary.Read<SampleRecord>([.. bytes, 1]));

        var xml = Path.Combine(FileTool.RootPath, "evil.xml");
        // The document declares an external entity that points at a local file; reading it must
        // fail instead of expanding the entity.
        File.WriteAllText(xml, """<?xml version="1.0"?><!DOCTYPE a [<!ENTITY e SYSTEM "file:///etc/passwd">]><ABMD5>&e;</ABMD5>""");
        using var log = new LogRecorder();
        Assert.Null(BinarySerializeOpt.XmlDeserialize<ABMD5>(xml));
        Assert.Contains(log.Errors, e => e.StartsWith("此xml无法转成二进制: " + xml));
    }
}
