namespace Towerward.Engine.Audio;

/// <summary>
/// How loud a sound is to the ear, not to the meter: the signal is K-weighted (a shelf that lifts what is above
/// about 1.5 kHz and a high-pass that ignores the rumble under about 40 Hz), then its mean square over a window
/// is given in LUFS (−0.691 + 10·log₁₀ of the mean square, mono). Effects are compared by their loudest 100 ms,
/// music by the median of its 100 ms windows, whole recordings by the gated integrated loudness.
/// </summary>
public static class Loudness
{
    /// <summary>What silence measures: anything quieter is reported as this.</summary>
    public const double Silence = -120.0;

    /// <summary>The samples as the ear weighs them (a new array).</summary>
    public static float[] KWeighted(ReadOnlySpan<float> samples, int sampleRate) => KWeighted(samples, sampleRate, settled: false);

    /// <summary>
    /// The same; <paramref name="settled"/> weighs a loop as heard the second time round, the filters run over it
    /// once first, the same numbers as weighing it twice over end to end and keeping the second half, without a
    /// copy of twice its length (a song is megabytes).
    /// </summary>
    static float[] KWeighted(ReadOnlySpan<float> samples, int sampleRate, bool settled) =>
        KWeighted(samples, sampleRate, settled, new float[samples.Length]);

    /// <summary>The effects measured as they are made: ten seconds, far past the longest.</summary>
    const int MaxScratchSamples = 10 * SfxSynth.SampleRate;

    // An effect is measured several times as it is levelled, and the game makes a hundred of them at start: a
    // weighed copy each time was most of the garbage of making the sound, all of it on the large-object heap.
    [ThreadStatic] static float[]? scratch;

    /// <summary>Lets a thread that is done measuring give its scratch memory back.</summary>
    public static void ReleaseScratch() => scratch = null;

    static float[] KWeighted(ReadOnlySpan<float> samples, int sampleRate, bool settled, float[] y)
    {
        // The shelf of the ear's head and the high-pass of its insensitivity to rumble, for any sample rate.
        var k = Math.Tan(Math.PI * 1681.974450955533 / sampleRate);
        const double q1 = 0.7071752369554196;
        var vh = Math.Pow(10.0, 3.999843853973347 / 20.0);
        var vb = Math.Pow(vh, 0.4996667741545416);
        var a0 = 1.0 + k / q1 + k * k;
        double sb0 = (vh + vb * k / q1 + k * k) / a0, sb1 = 2.0 * (k * k - vh) / a0, sb2 = (vh - vb * k / q1 + k * k) / a0;
        double sa1 = 2.0 * (k * k - 1.0) / a0, sa2 = (1.0 - k / q1 + k * k) / a0;
        k = Math.Tan(Math.PI * 38.13547087602444 / sampleRate);
        const double q2 = 0.5003270373238773;
        a0 = 1.0 + k / q2 + k * k;
        double ha1 = 2.0 * (k * k - 1.0) / a0, ha2 = (1.0 - k / q2 + k * k) / a0;
        double x1 = 0, x2 = 0, y1 = 0, y2 = 0, o1 = 0, o2 = 0;
        for (var pass = settled ? 0 : 1; pass < 2; pass++)
            for (var i = 0; i < samples.Length; i++)
            {
                double x = samples[i];
                var s = sb0 * x + sb1 * x1 + sb2 * x2 - sa1 * y1 - sa2 * y2;
                x2 = x1; x1 = x;
                var o = s - 2.0 * y1 + y2 - ha1 * o1 - ha2 * o2;
                y2 = y1; y1 = s;
                o2 = o1; o1 = o;
                y[i] = (float)o;
            }
        return y;
    }

    /// <summary>LUFS of a mean square.</summary>
    public static double FromMeanSquare(double meanSquare) =>
        meanSquare > 1e-12 ? Math.Max(Silence, -0.691 + 10.0 * Math.Log10(meanSquare)) : Silence;

    /// <summary>
    /// The loudness of every <paramref name="window"/>-second stretch, one every <paramref name="hop"/> seconds;
    /// the sound is taken as followed by silence, so a click shorter than the window still has one value.
    /// </summary>
    public static double[] Windows(ReadOnlySpan<float> samples, int sampleRate, float window = 0.1f, float hop = 0.01f, bool loop = false) =>
        Windows(samples, sampleRate, window, hop, loop, null);

    /// <summary>The same, weighing into <paramref name="work"/> when it is long enough (a renderer's own scratch buffer).</summary>
    static double[] Windows(ReadOnlySpan<float> samples, int sampleRate, float window, float hop, bool loop, float[]? work)
    {
        // A loop is heard round and round: weighed the second time round, the filters have settled at its start.
        // The weighed samples are only looked at here, so a short sound's go into this thread's scratch buffer.
        var into = work != null && work.Length >= samples.Length ? work
            : samples.Length > MaxScratchSamples ? new float[samples.Length]
            : scratch is { } kept && kept.Length >= samples.Length ? kept : scratch = new float[Math.Max(samples.Length, SfxSynth.SampleRate)];
        var k = KWeighted(samples, sampleRate, loop, into);
        var w = Math.Max(1, (int)(window * sampleRate));
        var h = Math.Max(1, (int)(hop * sampleRate));
        var n = samples.Length;
        var count = loop ? Math.Max(1, n / h) : Math.Max(1, (n + h - 1) / h);
        // Sums of squares from the start at every hop, so a window costs two look-ups however long it is.
        var blocks = new double[n / h + 1];
        for (var b = 0; b + 1 < blocks.Length; b++)
        {
            double sum = 0;
            for (var i = b * h; i < (b + 1) * h; i++) sum += (double)k[i] * k[i];
            blocks[b + 1] = blocks[b] + sum;
        }
        double Upto(long i) // the sum of squares of the first i samples, 0 ≤ i ≤ n
        {
            var b = (int)(i / h);
            var sum = blocks[b];
            for (var j = (long)b * h; j < i; j++) sum += (double)k[j] * k[j];
            return sum;
        }
        double Sum(long from, long to) // [from, to); to may run past the end
        {
            if (!loop || n == 0) return Upto(Math.Min(to, n)) - Upto(Math.Min(from, n));
            double total = 0;
            var whole = Upto(n);
            while (to - from > n) { total += whole; to -= n; }
            var a = from % n;
            var e = a + (to - from);
            return e <= n ? total + Upto(e) - Upto(a) : total + whole - Upto(a) + Upto(e - n);
        }
        var result = new double[count];
        for (var c = 0; c < count; c++)
        {
            long start = (long)c * h;
            result[c] = FromMeanSquare(Sum(start, start + w) / w);
        }
        return result;
    }

    /// <summary>An effect's loudness: its loudest 100 ms.</summary>
    public static double LoudestMomentary(ReadOnlySpan<float> samples, int sampleRate = SfxSynth.SampleRate)
    {
        var best = Silence;
        foreach (var v in Windows(samples, sampleRate)) best = Math.Max(best, v);
        return best;
    }

    /// <summary>A piece of music's loudness: the median of its 100 ms windows, heard as a loop.</summary>
    public static double MedianMomentary(ReadOnlySpan<float> samples, int sampleRate = SfxSynth.SampleRate, bool loop = true) =>
        MedianMomentary(samples, sampleRate, loop, null);

    /// <summary>The same, weighing into <paramref name="work"/> (overwritten) when it is long enough.</summary>
    internal static double MedianMomentary(ReadOnlySpan<float> samples, int sampleRate, bool loop, float[]? work)
    {
        var w = Windows(samples, sampleRate, 0.1f, 0.01f, loop, work);
        Array.Sort(w);
        return w[w.Length / 2];
    }

    /// <summary>
    /// Gated integrated loudness of a recording: 400 ms blocks overlapping by three quarters, blocks under
    /// −70 LUFS left out, then blocks more than 10 LU under the rest left out.
    /// </summary>
    public static double Integrated(ReadOnlySpan<float> samples, int sampleRate)
    {
        var k = KWeighted(samples, sampleRate);
        var w = (int)(0.4 * sampleRate);
        var h = w / 4;
        var blocks = new List<double>();
        for (var start = 0; start + w <= k.Length; start += h)
        {
            double sum = 0;
            for (var i = 0; i < w; i++) sum += (double)k[start + i] * k[start + i];
            blocks.Add(sum / w);
        }
        double Gate(double floor)
        {
            double sum = 0;
            var n = 0;
            foreach (var b in blocks)
                if (FromMeanSquare(b) > floor) { sum += b; n++; }
            return n > 0 ? FromMeanSquare(sum / n) : Silence;
        }
        var absolute = Gate(-70.0);
        return absolute <= Silence ? Silence : Gate(absolute - 10.0);
    }
}
