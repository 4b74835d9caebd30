/*
 * Holds a sliding window of frame times in a queue and works out the median and maximum only when
 * they are read, so adding a sample stays cheap.
 */
using System.Globalization;

namespace Engine.Desktop;

/// <summary>The last frames' work times (update, drawing and the buffer swap, not the wait for the
/// next frame), in milliseconds.</summary>
public sealed class FrameStatistics
{
    public const int Window = 300;

    private readonly Queue<double> _milliseconds = new();

    public int Count => _milliseconds.Count;

    public void Add(double milliseconds)
    {
        _milliseconds.Enqueue(milliseconds);
        // One sample enters per call, so dropping one is enough to hold the limit.
        if (_milliseconds.Count > Window)
            _milliseconds.Dequeue();
    }

    public double Median
    {
        get
        {
            if (_milliseconds.Count == 0)
                return 0;
            var sorted = _milliseconds.Order().ToArray();
            var mid = sorted.Length / 2;
            // With an even count the two middle values are averaged: 10, 12, 14 and 40 give 13.
            return sorted.Length % 2 == 1 ? sorted[mid] : (sorted[mid - 1] + sorted[mid]) / 2;
        }
    }

    public double Max => _milliseconds.Count == 0 ? 0 : _milliseconds.Max();

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frame time median {Median:0.00} ms, max {Max:0.00} ms over the last {Count} frames");
}
