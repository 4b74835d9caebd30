namespace Engine.Net.Battle;

/// <summary>One service frame: ids count up from 1 per room, and the items hold the texts members sent
/// since the previous frame, in arrival order (empty when nobody sent).</summary>
public sealed record FrameBroadcast(long Id, IReadOnlyList<FrameItem> Items)
{
    public override string ToString() => $"Frame {Id} [{string.Join(", ", Items.Select(i => $"{i.PlayerId}:{i.Text}"))}]";

    public void Write(BattleWireWriter writer)
    {
        writer.Write(Id);
        writer.WriteCount(Items.Count);
        foreach (var item in Items)
        {
            writer.Write(item.PlayerId);
            writer.Write(item.Text);
        }
    }

    public static FrameBroadcast Read(BattleWireReader reader)
    {
        var id = reader.ReadInt64();
        var items = new FrameItem[reader.ReadCount(BattleProtocol.MaxFrameItems)];
        for (var i = 0; i < items.Length; i++)
            items[i] = new FrameItem(reader.ReadString(BattleProtocol.MaxNameBytes), reader.ReadString(BattleProtocol.MaxTextBytes));
        return new FrameBroadcast(id, items);
    }
}
