using Game.Lockstep.Frames;

namespace Game.Lockstep.Keepers;

/// <summary>
/// The match record: every server frame the buffer stored, the roster and the agreed seed, written to
/// "Record/" under the data root when a live world ends and read back by name for a replay.
/// </summary>
public sealed class RecordHelper
{
    public const string Folder = "Record";

    public RecordInfo_Msg? recordInfoMsg = new();
    public World? mWorld;

    // A replay's frames by tick; the first stored frame of a tick wins.
    private Dictionary<int, ServerFrame>? _replayFrames;

    public RecordHelper(World? world) => mWorld = world;

    public void PushServerFrames(ServerFrame frame) => recordInfoMsg?.serverFrames?.Add(frame);

    /// <summary>
    /// The recorded frame of a tick. Below 0: no frame, not the end. A tick without a frame ends the
    /// record: the live match stalled there, so nothing after it was simulated either.
    /// </summary>
    public (bool isEnd, ServerFrame? frame) GetServerFrame(int tick)
    {
        if (tick < 0)
        {
            return (false, null);
        }
        _replayFrames ??= Index(recordInfoMsg?.serverFrames);
        return _replayFrames.TryGetValue(tick, out var frame) ? (false, frame) : (true, null);
    }

    /// <summary>Encodes the record with the roster the heroes were made from and writes it under a new name; returns that name's path.</summary>
    public string SaveRecord(IWorldHost host, MatchInfo_Msg? roster)
    {
        var record = recordInfoMsg ?? new RecordInfo_Msg();
        record.matchInfoMsg = roster;
        var writer = new Serializer(Serializer.InitialSize);
        record.Serialize(writer);
        var path = host.WriteNewFile(Folder, host.UnixSeconds.ToString(System.Globalization.CultureInfo.InvariantCulture), "", writer.CopyData());
        record.Clean();
        recordInfoMsg = null;
        return path;
    }

    /// <summary>
    /// Reads "Record/{name}". The name must be a plain file name; a bad name, a missing file or bytes that
    /// are not a whole record throw <see cref="RecordException"/> naming the cause.
    /// </summary>
    public RecordInfo_Msg ReadRecord(IWorldHost host, string? name)
    {
        if (!RecordName.IsPlain(name))
        {
            throw new RecordException($"'{name}' is not a plain file name of the record folder.");
        }
        var path = Folder + "/" + name;
        byte[] bytes;
        try
        {
            bytes = host.ReadFile(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new RecordException($"'{path}' cannot be read: {e.Message}");
        }
        recordInfoMsg = Decode(bytes, path);
        _replayFrames = null;
        return recordInfoMsg;
    }

    /// <summary>The record in the bytes, which must hold exactly one.</summary>
    public static RecordInfo_Msg Decode(byte[] bytes, string path)
    {
        var reader = new Deserializer(bytes);
        var record = new RecordInfo_Msg();
        try
        {
            record.Deserialize(reader);
        }
        catch (Exception e) when (e is EndOfStreamException or InvalidDataException or ArgumentException)
        {
            throw new RecordException($"'{path}' is not a whole match record: {e.Message}");
        }
        if (!reader.IsEnd)
        {
            throw new RecordException($"'{path}' has {reader.AvailableBytes} bytes after the end of its record.");
        }
        return record;
    }

    private static Dictionary<int, ServerFrame> Index(List<ServerFrame>? frames)
    {
        var byTick = new Dictionary<int, ServerFrame>();
        foreach (var frame in frames ?? [])
        {
            byTick.TryAdd(frame.tick, frame);
        }
        return byTick;
    }
}
