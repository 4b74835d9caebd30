namespace Engine.Net.Battle;

/// <summary>The limits and framing both ends share. A message is its kind byte, its 32-bit request id
/// and its body; the whole message is at most <see cref="MaxMessageBytes"/>.</summary>
public static class BattleProtocol
{
    /// <summary>The connection key of the transport; a peer offering another key is refused before any message.</summary>
    public const string ConnectionKey = "battle-service/1";

    public const int MaxMessageBytes = 16 * 1024;
    public const int MaxTextBytes = 4096;
    public const int MaxNameBytes = 128;
    public const int MaxListCount = 64;

    /// <summary>A frame broadcast may carry many members' texts, so its list is allowed longer.</summary>
    public const int MaxFrameItems = 1024;

    public const int HeaderBytes = 5;

    public static BattleWireWriter Begin(BattleMessageKind kind, int requestId)
    {
        var writer = new BattleWireWriter();
        writer.Write((byte)kind);
        writer.Write(requestId);
        return writer;
    }

    /// <summary>Reads the header; the reader is left at the body. Fails on a message too short or too long.</summary>
    public static BattleWireReader ReadHeader(byte[] message, out BattleMessageKind kind, out int requestId)
    {
        if (message.Length > MaxMessageBytes)
            throw new BattleWireException($"the message has {message.Length} bytes, more than the {MaxMessageBytes} allowed");
        var reader = new BattleWireReader(message);
        kind = (BattleMessageKind)reader.ReadByte();
        requestId = reader.ReadInt32();
        return reader;
    }
}
