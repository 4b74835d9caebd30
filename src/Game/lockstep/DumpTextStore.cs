using System.Collections.Concurrent;
using System.Text;

namespace Game.Lockstep;

/// <summary>
/// Finished tick texts kept until the dump is written, in pages large enough for the large-object heap: the
/// collector never copies them, where a match's worth of small per-tick buffers was copied from generation
/// to generation. A tick's text may be added more than once; the parts read back in the order added. Released
/// pages serve the next store in the process, as touching fresh memory costs more than the copy.
/// </summary>
public sealed class DumpTextStore
{
    private const int PageChars = 1 << 20;
    private const int MostFreePages = 32;

    private static readonly ConcurrentStack<char[]> FreePages = new();

    private readonly List<char[]> _pages = new();
    private readonly Dictionary<int, (long Start, int Length)> _ticks = new();
    private long _end;

    public void Add(int tick, StringBuilder text)
    {
        if (text.Length == 0)
        {
            return;
        }
        if (_ticks.TryGetValue(tick, out var kept) && kept.Start + kept.Length != _end)
        {
            // Not the last text added: copy the tick's earlier part to the end so its parts stay together.
            var earlier = new StringBuilder(kept.Length);
            AppendTo(earlier, tick);
            kept = (_end, 0);
            Write(earlier);
        }
        else if (!_ticks.ContainsKey(tick))
        {
            kept = (_end, 0);
        }
        Write(text);
        _ticks[tick] = (kept.Start, (int)(_end - kept.Start));
    }

    /// <summary>Appends the tick's stored text, if any.</summary>
    public void AppendTo(StringBuilder all, int tick)
    {
        if (!_ticks.TryGetValue(tick, out var kept))
        {
            return;
        }
        for (long at = kept.Start, end = kept.Start + kept.Length; at < end;)
        {
            var page = _pages[(int)(at / PageChars)];
            var offset = (int)(at % PageChars);
            var count = (int)Math.Min(end - at, PageChars - offset);
            all.Append(page, offset, count);
            at += count;
        }
    }

    /// <summary>Forgets every text and hands the pages back.</summary>
    public void Clear()
    {
        foreach (var page in _pages)
        {
            if (FreePages.Count < MostFreePages)
            {
                FreePages.Push(page);
            }
        }
        _pages.Clear();
        _ticks.Clear();
        _end = 0;
    }

    private void Write(StringBuilder text)
    {
        foreach (var chunk in text.GetChunks())
        {
            var span = chunk.Span;
            while (!span.IsEmpty)
            {
                var offset = (int)(_end % PageChars);
                if (offset == 0 && _end / PageChars == _pages.Count)
                {
                    _pages.Add(NewPage());
                }
                var count = Math.Min(span.Length, PageChars - offset);
                span[..count].CopyTo(_pages[(int)(_end / PageChars)].AsSpan(offset));
                span = span[count..];
                _end += count;
            }
        }
    }

    private static char[] NewPage() => FreePages.TryPop(out var page) ? page : new char[PageChars];
}
