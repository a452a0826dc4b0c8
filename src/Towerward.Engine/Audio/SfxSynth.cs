namespace Towerward.Engine.Audio;

/// <summary>
/// The effect synthesiser. A tone is an oscillator (square, saw, sine, noise, triangle) whose pitch follows a
/// glide, a vibrato and a jump, run through an attack–sustain–decay envelope, a resonant low-pass, a high-pass
/// and a short comb "phaser". Everything is rendered ahead of time into samples, so playing costs nothing but
/// mixing. Rendering is deterministic: the noise comes from a seeded generator of its own.
/// </summary>
public static class SfxSynth
{
    public const int SampleRate = 44100;

    /// <summary>Longest echo tail a patch may grow, so a feedback near 1 cannot make a clip endless.</summary>
    const float MaxEchoTail = 3f;
    const int PhaserSize = 2048;

    /// <summary>
    /// The shortest rise of a tone: a wave that starts at full swing clicks. Noise may start sharp (a crack is
    /// meant to), so only the pitched waves get it.
    /// </summary>
    public const float MinTonalAttack = 0.0015f;

    /// <summary>
    /// Corner of the high-pass every clip and song goes through: below hearing, it takes away any steady offset
    /// (a thump in small speakers and lost headroom) without touching the bass.
    /// </summary>
    public const float OffsetCutoff = 20f;

    /// <summary>Room left after a clip for the high-pass to settle, so nothing of the offset is cut off with it.</summary>
    const float SettleSeconds = 0.06f;

    /// <summary>The most a clip levelled to a loudness may swing, so a dense sound never meets the mixer's limiter alone.</summary>
    public const float LoudnessCeiling = 0.95f;

    /// <summary>
    /// Renders a layered patch, echoed, freed of any offset and levelled: to its loudness when it has a target,
    /// otherwise to its peak.
    /// </summary>
    public static float[] Render(SfxPatch patch)
    {
        ArgumentNullException.ThrowIfNull(patch);
        var length = 0f;
        foreach (var layer in patch.Layers) length = MathF.Max(length, MathF.Max(0f, layer.Delay) + ToneLength(layer.Tone));
        var echo = patch.EchoDelay > 0f && patch.EchoFeedback > 0f;
        var feedback = Math.Clamp(patch.EchoFeedback, 0f, 0.95f);
        if (echo)
        {
            // Enough repeats for the echo to fall below 5 % of the dry sound.
            var repeats = MathF.Ceiling(MathF.Log(0.05f) / MathF.Log(feedback));
            length += MathF.Min(MaxEchoTail, repeats * patch.EchoDelay);
        }
        length += SettleSeconds;
        var samples = new float[Math.Max(1, (int)MathF.Ceiling(length * SampleRate))];
        for (var i = 0; i < patch.Layers.Count; i++)
        {
            var layer = patch.Layers[i];
            var rng = unchecked((uint)(patch.Seed * 7919 + i * 104729)) | 1u;
            RenderTone(layer.Tone, samples, (int)(MathF.Max(0f, layer.Delay) * SampleRate), layer.Gain, ref rng);
        }
        if (echo)
        {
            var d = Math.Max(1, (int)(patch.EchoDelay * SampleRate));
            for (var n = d; n < samples.Length; n++) samples[n] += feedback * samples[n - d];
        }
        RemoveOffset(samples);
        if (float.IsNaN(patch.Loudness)) Level(samples, patch.Peak);
        else LevelToLoudness(samples, patch.Loudness, MathF.Min(patch.Peak, LoudnessCeiling));
        return samples;
    }

    /// <summary>
    /// Scales an effect so its loudest 100 ms measure <paramref name="lufs"/>, then softens its end. A sound
    /// whose first crack would swing past <paramref name="ceiling"/> on the way has that crack rounded off (a
    /// soft limiter, as a mixing desk would), by at most <see cref="MaxLimiting"/> dB: it is heard as loud as the
    /// others of its kind instead of standing back behind its own spike.
    /// </summary>
    public static void LevelToLoudness(float[] samples, float lufs, float ceiling)
    {
        var now = Loudness.LoudestMomentary(samples);
        if (now > Loudness.Silence)
        {
            var max = 0f;
            for (var i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
            var scale = MathF.Pow(10f, (float)(lufs - now) / 20f);
            if (max * scale <= ceiling) Scale(samples, scale);
            else
            {
                var dry = (float[])samples.Clone();
                var most = ceiling / max * MathF.Pow(10f, MaxLimiting / 20f);
                scale = MathF.Min(scale, most);
                for (var pass = 0; pass < 4; pass++)
                {
                    for (var i = 0; i < samples.Length; i++) samples[i] = SoftLimit(dry[i] * scale, ceiling);
                    var off = lufs - Loudness.LoudestMomentary(samples);
                    if (Math.Abs(off) < 0.1 || scale >= most) break;
                    scale = MathF.Min(most, scale * MathF.Pow(10f, (float)off / 20f));
                }
            }
        }
        FadeEnd(samples);
    }

    /// <summary>The most a crack is rounded off to reach its loudness, in dB.</summary>
    public const float MaxLimiting = 6f;

    static void Scale(float[] samples, float scale)
    {
        for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
    }

    /// <summary>Untouched up to half the ceiling, then bent smoothly toward it, never past it.</summary>
    static float SoftLimit(float x, float ceiling)
    {
        var knee = 0.5f * ceiling;
        var a = MathF.Abs(x);
        if (a <= knee) return x;
        var bent = knee + (ceiling - knee) * MathF.Tanh((a - knee) / (ceiling - knee));
        return x < 0f ? -bent : bent;
    }

    /// <summary>
    /// A gentle high-pass at <see cref="OffsetCutoff"/>: a sound made of pulses with an uneven duty, or of a
    /// long low swell, loses the part of it that never swings back.
    /// </summary>
    public static void RemoveOffset(float[] samples)
    {
        var a = HighPassCoefficient(OffsetCutoff);
        float last = 0f, y = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            var x = samples[i];
            y = a * (y + x - last);
            last = x;
            samples[i] = y;
        }
    }

    /// <summary>The same high-pass around a loop: the end flows into the start, so the filter runs twice and keeps the settled pass.</summary>
    public static void RemoveOffsetLoop(float[] samples)
    {
        var a = HighPassCoefficient(OffsetCutoff);
        float last = 0f, y = 0f;
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < samples.Length; i++)
            {
                var x = samples[i];
                y = a * (y + x - last);
                last = x;
                if (pass == 1) samples[i] = y;
            }
    }

    /// <summary>Seconds a tone lasts as rendered (a pitched one rises for at least <see cref="MinTonalAttack"/>).</summary>
    public static float ToneLength(SfxParams p) => EffectiveAttack(p) + MathF.Max(0f, p.Sustain) + MathF.Max(0f, p.Decay);

    static float EffectiveAttack(SfxParams p) => MathF.Max(p.Wave == SfxWave.Noise ? 0f : MinTonalAttack, p.Attack);

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>, and softens the last few milliseconds.</summary>
    public static void Level(float[] samples, float peak)
    {
        LevelLoop(samples, peak);
        FadeEnd(samples);
    }

    static void FadeEnd(float[] samples)
    {
        var fade = Math.Min(samples.Length, SampleRate / 200);
        for (var i = 0; i < fade; i++) samples[samples.Length - 1 - i] *= i / (float)fade;
    }

    /// <summary>Scales the samples so the loudest one reaches <paramref name="peak"/>, leaving the ends alone (music loops).</summary>
    public static void LevelLoop(float[] samples, float peak)
    {
        var max = 0f;
        for (var i = 0; i < samples.Length; i++) max = MathF.Max(max, MathF.Abs(samples[i]));
        if (max > 1e-6f)
        {
            var scale = Math.Clamp(peak, 0f, 1f) / max;
            for (var i = 0; i < samples.Length; i++) samples[i] *= scale;
        }
    }

    /// <summary>Adds one tone into <paramref name="dest"/> from <paramref name="offset"/> on (clipped to the buffer).</summary>
    public static void RenderTone(SfxParams p, float[] dest, int offset, float gain, ref uint rng) =>
        RenderTone(p, dest, offset, gain, ref rng, dest.Length);

    /// <summary>As above, into the first <paramref name="destLength"/> samples of <paramref name="dest"/> (a reused buffer).</summary>
    public static void RenderTone(SfxParams p, float[] dest, int offset, float gain, ref uint rng, int destLength)
    {
        var count = (int)(ToneLength(p) * SampleRate);
        destLength = Math.Min(destLength, dest.Length);
        if (count <= 0 || offset >= destLength) return;
        count = Math.Min(count, destLength - offset);

        var attack = EffectiveAttack(p);
        var sustain = MathF.Max(0f, p.Sustain);
        var decay = MathF.Max(0f, p.Decay);
        var volume = Math.Clamp(p.Volume, 0f, 1f) * gain;
        var nyquistGuard = SampleRate * 0.45;

        double phase = 0;
        var noiseValue = 0f;
        var noiseSegment = -1;
        float ic1 = 0f, ic2 = 0f;
        float hpOut = 0f, hpIn = 0f;
        var phaser = p.PhaserDelay > 0f ? new float[PhaserSize] : null;
        var phaserWrite = 0;
        var stopGain = 1f;
        var stopping = false;
        var stopStep = 1f / (SampleRate * 0.005f);
        var gliding = p.Slide != 0f || p.DeltaSlide != 0f;
        var lowPassG = LowPassCoefficient(p.LowPass);
        var damping = 2f * (1f - Math.Clamp(p.LowPassResonance, 0f, 0.95f));
        var highPassA = HighPassCoefficient(p.HighPass);

        for (var i = 0; i < count; i++)
        {
            var t = i / (float)SampleRate;
            var tp = p.RepeatTime > 0f ? t % p.RepeatTime : t;

            // Pitch: glide (curved by the delta), jump, wobble.
            double f = p.Frequency;
            if (gliding) f *= double.Exp2(p.Slide * tp + 0.5f * p.DeltaSlide * tp * tp);
            if (p.ArpeggioTime > 0f && tp >= p.ArpeggioTime) f *= p.ArpeggioMultiplier;
            if (p.VibratoDepth > 0f) f *= 1f + p.VibratoDepth * MathF.Sin(2f * MathF.PI * p.VibratoSpeed * t);
            if (p.MinFrequency > 0f && f < p.MinFrequency) stopping = true;
            if (stopping)
            {
                // A tone that slid out of its range ends with a tiny fade rather than a click.
                stopGain -= stopStep;
                if (stopGain <= 0f) break;
            }
            f = Math.Clamp(f, 1.0, p.Wave == SfxWave.Noise ? SampleRate : nyquistGuard);
            var dt = f / SampleRate;

            float v;
            switch (p.Wave)
            {
                case SfxWave.Square:
                {
                    var duty = Math.Clamp(p.Duty + p.DutySweep * t, 0.02f, 0.98f);
                    // Less than half high is a pulse that leans to one side: the lean is taken off as it is made.
                    v = (phase < duty ? 1f : -1f) - (2f * duty - 1f);
                    v += (float)(Blep(phase, dt) - Blep((phase - duty + 1.0) % 1.0, dt));
                    break;
                }
                case SfxWave.Saw:
                    v = (float)(2.0 * phase - 1.0 - Blep(phase, dt));
                    break;
                case SfxWave.Sine:
                    v = MathF.Sin(2f * MathF.PI * (float)phase);
                    break;
                case SfxWave.Triangle:
                    v = (float)(4.0 * Math.Abs(phase - 0.5) - 1.0);
                    break;
                default:
                {
                    // Noise holds a random value for a sixteenth of a period: low pitches rumble, high ones hiss.
                    var segment = (int)(phase * 16.0);
                    if (segment != noiseSegment)
                    {
                        noiseSegment = segment;
                        rng ^= rng << 13;
                        rng ^= rng >> 17;
                        rng ^= rng << 5;
                        noiseValue = (rng & 0xFFFFFF) / (float)0x800000 - 1f;
                    }
                    v = noiseValue;
                    break;
                }
            }
            phase += dt;
            if (phase >= 1.0) phase -= Math.Floor(phase);

            if (p.LowPass > 0f)
            {
                // A zero-delay-feedback state-variable filter: stable at any cutoff and resonance, even swept.
                var g = p.LowPassSweep == 0f ? lowPassG : LowPassCoefficient(p.LowPass * MathF.Pow(2f, p.LowPassSweep * t));
                var a1 = 1f / (1f + g * (g + damping));
                var a2 = g * a1;
                var v3 = v - ic2;
                var v1 = a1 * ic1 + a2 * v3;
                var v2 = ic2 + a2 * ic1 + g * a2 * v3;
                ic1 = 2f * v1 - ic1;
                ic2 = 2f * v2 - ic2;
                v = v2;
            }
            if (p.HighPass > 0f)
            {
                var a = p.HighPassSweep == 0f ? highPassA : HighPassCoefficient(p.HighPass * MathF.Pow(2f, p.HighPassSweep * t));
                hpOut = a * (hpOut + v - hpIn);
                hpIn = v;
                v = hpOut;
            }
            if (phaser != null)
            {
                var delay = Math.Clamp((int)((p.PhaserDelay + p.PhaserSweep * t) * SampleRate / 1000f), 1, PhaserSize - 1);
                phaser[phaserWrite] = v;
                v = 0.5f * (v + phaser[(phaserWrite - delay + PhaserSize) % PhaserSize]);
                phaserWrite = (phaserWrite + 1) % PhaserSize;
            }

            dest[offset + i] += v * Envelope(t, attack, sustain, decay, p.Punch) * volume * stopGain;
        }
    }

    static float LowPassCoefficient(float cutoff) =>
        MathF.Tan(MathF.PI * Math.Clamp(cutoff, 20f, SampleRate * 0.45f) / SampleRate);

    static float HighPassCoefficient(float cutoff) =>
        MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 10f, SampleRate * 0.45f) / SampleRate);

    static float Envelope(float t, float attack, float sustain, float decay, float punch)
    {
        if (t < attack) return t / attack;
        t -= attack;
        if (t < sustain) return 1f + punch * (1f - t / sustain);
        t -= sustain;
        if (t < decay)
        {
            var left = 1f - t / decay;
            return left * left;
        }
        return 0f;
    }

    /// <summary>Softens the jump of a square or saw edge so high notes do not fold back as whistles.</summary>
    static double Blep(double t, double dt)
    {
        if (dt <= 0.0 || dt >= 0.5) return 0.0;
        if (t < dt)
        {
            t /= dt;
            return t + t - t * t - 1.0;
        }
        if (t > 1.0 - dt)
        {
            t = (t - 1.0) / dt;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
