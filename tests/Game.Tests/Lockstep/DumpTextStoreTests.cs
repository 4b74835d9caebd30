/*
 * Checks that dump text is kept per tick and comes back in the order it was added. The first test
 * drives DumpTextStore directly with interleaved ticks, and the second goes through DumpHelper to
 * see the same rule in the finished text.
 */
using System.Text;
using Game.Lockstep;
using Game.Lockstep.Frames;

namespace Game.Tests.Lockstep;

public class DumpTextStoreTests
{
    [Fact]
    public void A_tick_reads_back_its_parts_in_order_also_when_others_came_between_and_across_pages()
    {
        var store = new DumpTextStore();
        // Longer than 2^20 characters, with a distinct ending, so a cut or a swapped piece at a
        // page border would show.
        var longText = new string('x', (1 << 20) + 5) + "end";
        store.Add(1, new StringBuilder("a1 "));
        store.Add(1, new StringBuilder("a2 "));
        store.Add(2, new StringBuilder(longText));
        store.Add(1, new StringBuilder("a3"));
        store.Add(3, new StringBuilder());

        Assert.Equal("a1 a2 a3", Read(store, 1));
        Assert.Equal(longText, Read(store, 2));
        Assert.Equal("", Read(store, 3));
        store.Clear();
        Assert.Equal("", Read(store, 1));
    }

    [Fact]
    public void Lines_for_a_tick_after_its_end_follow_its_earlier_text()
    {
        var dump = new DumpHelper(null);
        dump.DumpSendFrame(new ServerFrame(0));
        dump.DumpFrame(new ServerFrame(0));
        dump.FrameEnd();
        // FrameEnd has already closed the tick, so this text must be appended behind what the tick
        // has stored, not put in front or lost.
        dump.DumpString("late");

        string text = dump.BuildText();
        Assert.StartsWith("Send Frame : ", text);
        Assert.Contains("Tick : 0", text);
        Assert.EndsWith("DumpString : --------------------\nlate\n\n", text);
    }

    private static string Read(DumpTextStore store, int tick)
    {
        var text = new StringBuilder();
        store.AppendTo(text, tick);
        return text.ToString();
    }
}
