using System.Globalization;
using System.Text;
using Game.Battle;

namespace Game.Lockstep.Frames;

/// <summary>
/// The inputs of one tick: four slots by player index, an empty slot marked by player index -1. Sent and
/// received as frame text ("tick^input^input"), stored in match records in its binary form.
/// </summary>
public sealed partial class ServerFrame : BaseFormater
{
    public const int SlotCount = 4;

    private const char PartSeparator = '^';

    public int tick;
    public int clientTick;
    public List<PlayerInput_Msg> allInputs = new(SlotCount);

    public ServerFrame()
    {
        for (var i = 0; i < SlotCount; i++)
        {
            allInputs.Add(new PlayerInput_Msg(0, PlayerInput_Msg.EmptySlot, new PlayerInput()));
        }
    }

    public ServerFrame(int tick) : this()
    {
        this.tick = tick;
    }

    public static int GetPlayerIndex(string text) => PlayerInput_Msg.GetPlayerIndex(text);

    // Tick, client tick, entry count, then each entry's body without an absence byte of its own;
    // empty slots are written like the others.
    public override void Serialize(Serializer writer)
    {
        writer.Write(tick);
        writer.Write(clientTick);
        writer.Write(allInputs.Count);
        foreach (var input in allInputs)
        {
            input.Serialize(writer);
        }
    }

    /// <summary>Replaces the entries with the stored ones. A negative count is not a frame and throws
    /// <see cref="InvalidDataException"/>; data that ends early throws <see cref="EndOfStreamException"/>.</summary>
    public override void Deserialize(Deserializer reader)
    {
        tick = reader.ReadInt32();
        clientTick = reader.ReadInt32();
        var count = reader.ReadInt32();
        if (count < 0)
        {
            throw new InvalidDataException($"Frame {tick} claims {count} inputs.");
        }
        allInputs.Clear();
        for (var i = 0; i < count; i++)
        {
            allInputs.Add(NetMsgExtension.Parse<PlayerInput_Msg>(reader));
        }
    }

    /// <summary>
    /// The frame text: the client tick, "^", then the text of every filled slot, joined by "^". Joining
    /// only what is written keeps a trailing "^" off when the last slot is empty: a reader drops a text
    /// that ends in "^" whole.
    /// </summary>
    public void AppendString(StringBuilder sb)
    {
        sb.Append(clientTick.ToString(CultureInfo.InvariantCulture)).Append(PartSeparator);
        AppendInputs(sb);
    }

    /// <summary>"tick:{tick} clientTick:{clientTick}" on a line, then the filled slots as in the frame text, no line end.</summary>
    public void DumpFrame(StringBuilder sb)
    {
        sb.Append(CultureInfo.InvariantCulture, $"tick:{tick} clientTick:{clientTick}").Append('\n');
        AppendInputs(sb);
    }

    /// <summary>Same client tick and the same frame text.</summary>
    public bool Equals(ServerFrame? other)
    {
        if (other is null || other.clientTick != clientTick)
        {
            return false;
        }
        var mine = new StringBuilder();
        var theirs = new StringBuilder();
        AppendString(mine);
        other.AppendString(theirs);
        return mine.Equals(theirs);
    }

    private void AppendInputs(StringBuilder sb)
    {
        var first = true;
        foreach (var input in allInputs)
        {
            if (input.playerIndex == PlayerInput_Msg.EmptySlot)
            {
                continue;
            }
            if (!first)
            {
                sb.Append(PartSeparator);
            }
            input.AppendString(sb);
            first = false;
        }
    }
}
