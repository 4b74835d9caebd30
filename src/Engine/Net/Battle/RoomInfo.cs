/*
 * Holds a room's state and moves it to and from the battle wire. Read takes the fields in exactly
 * the order Write puts them, so a field added, dropped or moved in one must change the same way in
 * the other. The players come last, as a count followed by each player's own encoding.
 * WriteOptional and ReadOptional put a flag in front of that form for messages that may have no
 * room.
 */
namespace Engine.Net.Battle;

/// <summary>An immutable picture of a room; a change arrives as a new one, so a reader on another
/// thread never sees half an update.</summary>
public sealed record RoomInfo(
    string Id,
    string Name,
    string Type,
    string OwnerId,
    int MaxPlayers,
    bool IsPrivate,
    string CustomProperties,
    bool IsFrameSyncStarted,
    IReadOnlyList<RoomPlayer> Players)
{
    public int PlayerCount => Players.Count;

    /// <summary>
    /// Robots and offline members take up places too, as every entry in Players counts. A
    /// MaxPlayers of 0 is full even when empty.
    /// </summary>
    public bool IsFull => Players.Count >= MaxPlayers;

    public override string ToString() =>
        $"Room {Id} '{Name}' type {Type} owner {OwnerId} players {Players.Count}/{MaxPlayers} sync {(IsFrameSyncStarted ? "on" : "off")}";

    public void Write(BattleWireWriter writer)
    {
        writer.Write(Id);
        writer.Write(Name);
        writer.Write(Type);
        writer.Write(OwnerId);
        writer.Write(MaxPlayers);
        writer.Write(IsPrivate);
        writer.Write(CustomProperties);
        writer.Write(IsFrameSyncStarted);
        writer.WriteCount(Players.Count);
        foreach (var player in Players)
            player.Write(writer);
    }

    public static RoomInfo Read(BattleWireReader reader)
    {
        var id = reader.ReadString(BattleProtocol.MaxNameBytes);
        var name = reader.ReadString(BattleProtocol.MaxNameBytes);
        var type = reader.ReadString(BattleProtocol.MaxNameBytes);
        var owner = reader.ReadString(BattleProtocol.MaxNameBytes);
        var max = reader.ReadInt32();
        var isPrivate = reader.ReadBoolean();
        var properties = reader.ReadString(BattleProtocol.MaxTextBytes);
        var started = reader.ReadBoolean();
        // The count is read under its limit before the array is allocated, and it sets how many
        // players the loop reads.
        var players = new RoomPlayer[reader.ReadCount(BattleProtocol.MaxListCount)];
        for (var i = 0; i < players.Length; i++)
            players[i] = RoomPlayer.Read(reader);
        return new RoomInfo(id, name, type, owner, max, isPrivate, properties, started, players);
    }

    /// <summary>The one-message form: an absence byte (1 = none), then the room.</summary>
    public static void WriteOptional(BattleWireWriter writer, RoomInfo? room)
    {
        writer.Write(room is null);
        room?.Write(writer);
    }

    /// <summary>
    /// True means absent, so nothing more is read; the flag's sense must match WriteOptional.
    /// </summary>
    public static RoomInfo? ReadOptional(BattleWireReader reader) => reader.ReadBoolean() ? null : Read(reader);
}
