/*
 * Measures multiply, divide, square root and sine in FixedPoint against double. Setup fills the
 * arrays once with the same operands in both forms, and the benchmarks only read them. They return
 * the sum of their results, which keeps the loops from being dropped as unused work, so one
 * addition is part of each timed operation.
 */
using BenchmarkDotNet.Attributes;
using FixedMath;

namespace Bench;

// Fixed-point scalar operations beside the same double operations, over the same 1024 operands.
[MemoryDiagnoser]
public class FixedPointOpsBench
{
    private const int Count = 1024;
    private readonly FixedPoint[] _fixedA = new FixedPoint[Count], _fixedB = new FixedPoint[Count];
    private readonly double[] _doubleA = new double[Count], _doubleB = new double[Count];

    [GlobalSetup]
    public void Setup()
    {
        // The constant seed gives the same operands on every run, so runs can be compared.
        var random = new Random(1);
        for (int i = 0; i < Count; i++)
        {
            // a lies in [-100, 100) and b in [0.5, 20.5), so the divisor is never zero and the
            // square root never gets a negative.
            double a = random.NextDouble() * 200 - 100, b = random.NextDouble() * 20 + 0.5;
            _doubleA[i] = a;
            _doubleB[i] = b;
            // A raw value is the number times 2^32, so 1.5 becomes 6442450944; the cast cuts off
            // any finer fraction.
            _fixedA[i] = FixedPoint.FromRaw((long)(a * 4294967296.0));
            _fixedB[i] = FixedPoint.FromRaw((long)(b * 4294967296.0));
        }
    }

    [Benchmark(Baseline = true, OperationsPerInvoke = Count)]
    public double DoubleMultiply()
    {
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += _doubleA[i] * _doubleB[i];
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public FixedPoint FixedMultiply()
    {
        FixedPoint sum = 0;
        for (int i = 0; i < Count; i++) sum += _fixedA[i] * _fixedB[i];
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double DoubleDivide()
    {
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += _doubleA[i] / _doubleB[i];
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public FixedPoint FixedDivide()
    {
        FixedPoint sum = 0;
        for (int i = 0; i < Count; i++) sum += _fixedA[i] / _fixedB[i];
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public double DoubleSqrt()
    {
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += Math.Sqrt(_doubleB[i]);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public FixedPoint FixedSqrt()
    {
        FixedPoint sum = 0;
        for (int i = 0; i < Count; i++) sum += FixedPoint.Sqrt(_fixedB[i]);
        return sum;
    }

    /// <summary>
    /// The angles reach nearly 16 turns either side of zero, so reducing them to one turn is part
    /// of the cost.
    /// </summary>
    [Benchmark(OperationsPerInvoke = Count)]
    public double DoubleSin()
    {
        double sum = 0;
        for (int i = 0; i < Count; i++) sum += Math.Sin(_doubleA[i]);
        return sum;
    }

    [Benchmark(OperationsPerInvoke = Count)]
    public FixedPoint FixedSin()
    {
        FixedPoint sum = 0;
        for (int i = 0; i < Count; i++) sum += FixedPoint.Sin(_fixedA[i]);
        return sum;
    }
}
