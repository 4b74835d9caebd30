using System.Globalization;
using System.Text;
using Game.Battle;

namespace Game.Lockstep.Frames;

// Reading frame texts: the items of a service frame, and a single text.
public sealed partial class ServerFrame
{
    private const char FieldSeparator = '*';

    /// <summary>
    /// Fills the slots from the items of the service frame <see cref="tick"/>, appending what it reads to
    /// <paramref name="dump"/> when one is given. The items are outside input: a part counts only from the
    /// sender allowed to speak for its hero, with a digit index under the hero count and a decimal tick of
    /// 0 or more below this frame's; a malformed part or item is skipped on its own. Of two inputs for a
    /// slot the later tick wins; of two with the same tick, the first.
    /// </summary>
    public void DeserializeBattleServiceItems(IReadOnlyList<BroadcastItem> items, StringBuilder? dump, InputSenders senders)
    {
        if (dump is not null)
        {
            dump.Append("Server Receive Frame:------------------\n");
            dump.Append(CultureInfo.InvariantCulture, $"server tick:{tick}, data Count:{items.Count}").Append('\n');
        }
        if (items.Count == 0)
        {
            allInputs.Clear();
            return;
        }
        foreach (var item in items)
        {
            dump?.Append("data:").Append(item.Text).Append('\n');
            ReadItem(item, senders);
        }
    }

    /// <summary>
    /// Fills the slots from one frame text with no tick comparison and no sender check (the text is this
    /// client's own). An empty text empties the frame; reading stops at the first malformed part.
    /// </summary>
    public void FromString(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            allInputs.Clear();
            return;
        }
        var span = text.AsSpan();
        if (!TryReadHead(ref span, out var head))
        {
            return;
        }
        if (head is { } value)
        {
            clientTick = value;
        }
        if (text[^1] == PartSeparator)
        {
            return;
        }
        foreach (var range in span.Split(PartSeparator))
        {
            var part = span[range];
            var message = new PlayerInput_Msg();
            if (!message.FromString(part) || message.playerIndex >= allInputs.Count || message.clientTick < 0)
            {
                return;
            }
            var slot = allInputs[message.playerIndex];
            slot.playerIndex = message.playerIndex;
            slot.clientTick = message.clientTick;
            slot.input = message.input;
        }
    }

    private void ReadItem(BroadcastItem item, InputSenders senders)
    {
        var text = item.Text ?? "";
        var span = text.AsSpan();
        if (!TryReadHead(ref span, out var head))
        {
            return;
        }
        if (head is { } value)
        {
            clientTick = value;
        }
        // A text ending in "^" is read as carrying no input at all, also when parts stand before it.
        if (text.Length == 0 || text[^1] == PartSeparator)
        {
            return;
        }
        foreach (var range in span.Split(PartSeparator))
        {
            var part = span[range];
            if (part.Count(FieldSeparator) < 2)
            {
                return;
            }
            ReadPart(part, item.SenderId, senders);
        }
    }

    // A part "index*tick*input"; anything else about it that is wrong skips it.
    private void ReadPart(ReadOnlySpan<char> part, string senderId, InputSenders senders)
    {
        Span<Range> fields = stackalloc Range[4];
        if (part.Split(fields, FieldSeparator) != 3)
        {
            return;
        }
        var indexField = part[fields[0]];
        if (indexField.IsEmpty || !char.IsAsciiDigit(indexField[0]))
        {
            return;
        }
        var player = indexField[0] - '0';
        if (player >= senders.HeroCount || player >= allInputs.Count || !senders.MaySend(player, senderId))
        {
            return;
        }
        if (!int.TryParse(part[fields[1]], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var sentAt) || sentAt < 0)
        {
            return;
        }
        var slot = allInputs[player];
        if (slot.playerIndex != PlayerInput_Msg.EmptySlot && slot.clientTick >= sentAt)
        {
            return;
        }
        if (sentAt >= tick)
        {
            return;
        }
        slot.playerIndex = player;
        slot.clientTick = sentAt;
        slot.input ??= new PlayerInput();
        // A malformed input text leaves the slot's input as it was.
        slot.input.FromString(part[fields[2]]);
    }

    // The head before the first "^" is the sender's tick; a text without "^" has none and is one part.
    // False when the head is no decimal integer: the text is skipped whole.
    private static bool TryReadHead(ref ReadOnlySpan<char> text, out int? head)
    {
        head = null;
        var at = text.IndexOf(PartSeparator);
        if (at < 0)
        {
            return true;
        }
        if (!int.TryParse(text[..at], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
        {
            return false;
        }
        head = value;
        text = text[(at + 1)..];
        return true;
    }
}
