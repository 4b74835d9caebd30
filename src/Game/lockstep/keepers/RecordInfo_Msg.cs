using Game.Lockstep.Frames;

namespace Game.Lockstep.Keepers;

/// <summary>
/// A match record: the agreed seed, the roster (absence byte first) and every stored server frame,
/// counts as signed 32-bit numbers, frames without absence bytes.
/// </summary>
public sealed class RecordInfo_Msg : BaseFormater
{
    public int randomSeed;
    public MatchInfo_Msg? matchInfoMsg;
    public List<ServerFrame>? serverFrames = new();

    public override void Serialize(Serializer writer)
    {
        writer.Write(randomSeed);
        writer.Write(matchInfoMsg);
        var frames = serverFrames ?? [];
        writer.Write(frames.Count);
        foreach (var frame in frames)
        {
            frame.Serialize(writer);
        }
    }

    /// <summary>A negative frame count throws <see cref="InvalidDataException"/>; data that ends early, <see cref="EndOfStreamException"/>.</summary>
    public override void Deserialize(Deserializer reader)
    {
        randomSeed = reader.ReadInt32();
        matchInfoMsg = reader.ReadRef<MatchInfo_Msg>();
        var count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException($"The record claims {count} frames.");
        }
        serverFrames = new List<ServerFrame>();
        for (var i = 0; i < count; i++)
        {
            serverFrames.Add(NetMsgExtension.Parse<ServerFrame>(reader));
        }
    }

    public void Clean()
    {
        matchInfoMsg = null;
        serverFrames?.Clear();
        serverFrames = null;
    }
}
