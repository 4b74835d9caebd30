/*
 * Encodes a member message as text, receive type and recipient list, the list being written and
 * read whatever the type is.
 */
namespace Engine.Net.Battle;

/// <summary>A member message; no sender field: the service stamps it from the connection.</summary>
public sealed record SendToClientsRequest(string Text, ReceiveType ReceiveType, IReadOnlyList<string> RecipientIds)
{
    public void Write(BattleWireWriter writer)
    {
        writer.Write(Text);
        writer.Write((int)ReceiveType);
        writer.Write(RecipientIds);
    }

    public static SendToClientsRequest Read(BattleWireReader reader)
    {
        var text = reader.ReadString(BattleProtocol.MaxTextBytes);
        var type = reader.ReadInt32();
        // The cast accepts any integer, so 0 to 2 pass here while 3 or -1 throws before the
        // recipients are read.
        if (!Enum.IsDefined((ReceiveType)type))
            throw new BattleWireException($"receive type {type} is unknown");
        return new SendToClientsRequest(text, (ReceiveType)type, reader.ReadStrings(BattleProtocol.MaxListCount, BattleProtocol.MaxNameBytes));
    }
}
