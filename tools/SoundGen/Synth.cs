namespace SoundGen;

/// <summary>Mono sample buffers in -1..1 at <see cref="Rate"/> Hz, built from tones, sweeps, noise
/// and chords, each shaped by a short attack and an exponential decay so nothing clicks.</summary>
internal static class Synth
{
    public const int Rate = 16000;

    public static float[] Silence(double seconds) => new float[(int)(seconds * Rate)];

    /// <summary>A sine sweeping from <paramref name="from"/> to <paramref name="to"/> Hz.</summary>
    public static float[] Sweep(double seconds, double from, double to, double decay = 6, double volume = 0.6)
    {
        var samples = Silence(seconds);
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / samples.Length;
            phase += 2 * Math.PI * (from + (to - from) * t) / Rate;
            samples[i] = (float)(Math.Sin(phase) * Envelope(i, samples.Length, decay) * volume);
        }
        return samples;
    }

    /// <summary>White noise through a one-pole low-pass; a lower <paramref name="brightness"/> is duller.</summary>
    public static float[] Noise(double seconds, double brightness, int seed, double decay = 8, double volume = 0.5)
    {
        var samples = Silence(seconds);
        var random = new Random(seed);
        var low = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            low += brightness * (random.NextDouble() * 2 - 1 - low);
            samples[i] = (float)(low * Envelope(i, samples.Length, decay) * volume * 2);
        }
        return samples;
    }

    /// <summary>Several sines together, with a little of the second harmonic for warmth.</summary>
    public static float[] Chord(double seconds, double[] frequencies, double decay = 3, double volume = 0.5)
    {
        var samples = Silence(seconds);
        for (var i = 0; i < samples.Length; i++)
        {
            var t = (double)i / Rate;
            var sum = frequencies.Sum(f => Math.Sin(2 * Math.PI * f * t) + 0.25 * Math.Sin(4 * Math.PI * f * t));
            samples[i] = (float)(sum / (frequencies.Length * 1.25) * Envelope(i, samples.Length, decay) * volume);
        }
        return samples;
    }

    /// <summary>The clips one after another.</summary>
    public static float[] Then(params float[][] parts) => [.. parts.SelectMany(p => p)];

    /// <summary>The clips sounding together, cut to the longest.</summary>
    public static float[] Mix(params float[][] parts)
    {
        var samples = new float[parts.Max(p => p.Length)];
        foreach (var part in parts)
            for (var i = 0; i < part.Length; i++)
                samples[i] = Math.Clamp(samples[i] + part[i], -1f, 1f);
        return samples;
    }

    public static double Note(int semitonesFromA4) => 440 * Math.Pow(2, semitonesFromA4 / 12.0);

    private static double Envelope(int i, int length, double decay)
    {
        var attack = Math.Min(1.0, i / (0.005 * Rate));
        var release = Math.Min(1.0, (length - i) / (0.01 * Rate));
        return attack * release * Math.Exp(-decay * i / (double)Rate);
    }
}
