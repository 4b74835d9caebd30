/*
 * Compares ways of writing the same input records to bytes, and times reading them. Setup builds
 * the records, the writer that is kept between calls, and the snapshot that ReadBack consumes. The
 * layout is a record count followed by the records, and reader and writer must agree on it.
 */
using BenchmarkDotNet.Attributes;
using FixedMath;
using Game.Battle;
using Game.Lockstep;

namespace Bench;

/// <summary>
/// One tick's snapshot of input records, written the way the entity snapshot is (a fresh writer of the
/// default size each tick), against the platform's stream writer and a reused writer, and read back.
/// </summary>
[MemoryDiagnoser]
public class LockstepBench
{
    [Params(4, 64)]
    public int Records;

    private PlayerInput[] _inputs = null!;
    private Serializer _reused = null!;
    private byte[] _snapshot = null!;

    [GlobalSetup]
    public void Setup()
    {
        // Varies the records by index: i = 3 gives raw components 3000 and -231 with isTouchDown
        // false.
        _inputs = Enumerable.Range(0, Records)
            .Select(i => new PlayerInput { moveDir = FixedVector2.FromRaw(i * 1000L, -i * 77L), isTouchDown = i % 2 == 0 })
            .ToArray();
        _reused = new Serializer();
        // Made by FreshWriter itself, so ReadBack reads exactly the layout that WriteBackup
        // produces.
        _snapshot = FreshWriter().CopyData();
    }

    [Benchmark(Baseline = true)]
    public Serializer FreshWriter()
    {
        var writer = new Serializer();
        writer.Write(_inputs.Length);
        foreach (var input in _inputs)
        {
            input.WriteBackup(writer);
        }
        return writer;
    }

    [Benchmark]
    public int ReusedWriter()
    {
        // Without the reset, each call would append to the records of the call before.
        _reused.Reset();
        _reused.Write(_inputs.Length);
        foreach (var input in _inputs)
        {
            input.WriteBackup(_reused);
        }
        return _reused.Length;
    }

    [Benchmark]
    public long StreamWriter()
    {
        // Starts at 64 bytes and has to grow, copying its contents, once the records no longer
        // fit.
        using var stream = new MemoryStream(64);
        using var writer = new BinaryWriter(stream);
        writer.Write(_inputs.Length);
        foreach (var input in _inputs)
        {
            writer.Write(input.isTouchDown);
            writer.Write(input.moveDir.X.RawValue);
            writer.Write(input.moveDir.Y.RawValue);
            writer.Write(input.skillId);
        }
        return stream.Length;
    }

    [Benchmark]
    public int ReadBack()
    {
        var reader = new Deserializer(_snapshot);
        var count = reader.ReadInt32();
        // One record is overwritten on each pass, so the returned skillId is that of the last
        // record read.
        var record = new PlayerInput();
        for (var i = 0; i < count; i++)
        {
            record.ReadBackup(reader);
        }
        return record.skillId;
    }
}
