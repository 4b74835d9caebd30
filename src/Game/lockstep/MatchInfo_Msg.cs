namespace Game.Lockstep;

/// <summary>The match roster; the seat order is the hero order on every client.</summary>
public sealed class MatchInfo_Msg : BaseFormater
{
    public string? localPlayerId;
    public List<PlayerMatchInfo_Msg> playerList = new();

    // The seat count is a signed 32-bit number here, not the 16-bit count of the list form.
    public override void Serialize(Serializer writer)
    {
        writer.Write(localPlayerId);
        writer.Write(playerList.Count);
        foreach (var seat in playerList)
        {
            seat.Serialize(writer);
        }
    }

    // Replaces the roster rather than appending to it, so reading into a used message gives the stored seats only.
    public override void Deserialize(Deserializer reader)
    {
        localPlayerId = reader.ReadString();
        var count = reader.ReadInt32();
        playerList.Clear();
        for (var i = 0; i < count; i++)
        {
            var seat = new PlayerMatchInfo_Msg();
            seat.Deserialize(reader);
            playerList.Add(seat);
        }
    }
}
