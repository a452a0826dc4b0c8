using System.Buffers.Binary;

namespace Towerward.Tests.Audio;

/// <summary>
/// The real program playing through OpenAL Soft, which writes what it plays to a file. The device plays in real
/// time, so these run with the machine to themselves (see <see cref="RealTime"/>).
/// </summary>
[Collection(RealTime.Name)]
public class RecordingTests
{
    /// <summary>
    /// What the game mixed is what the device played. The game says how many samples it sent and how many of
    /// them were heard (above 1 %); the recording must hold as much heard sound, whatever the machine's speed:
    /// a loaded machine makes the run longer, never the sound shorter. The device mixes the mono stream into
    /// stereo at its own rate and level (a pan law of up to 6 dB), so the recording is counted above half the
    /// level and in seconds; the last few buffers still queued when the device closes are not played.
    /// </summary>
    [Fact]
    public void The_sound_check_scene_is_heard_on_the_device()
    {
        var dir = GameProcess.TempDir();
        var wav = Path.Combine(dir, "out.wav");
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--scene", "sound-check", "--frames", "120", "--data-dir", dir },
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" }, realTime: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains("Audio: device open", result.Output);
        var sent = System.Text.RegularExpressions.Regex.Match(result.Output, @"Audio: (\d+) samples sent to the device at (\d+) Hz, (\d+) of them above 1 %");
        Assert.True(sent.Success, result.Output);
        var rate = int.Parse(sent.Groups[2].Value);
        var sentHeard = long.Parse(sent.Groups[3].Value) / (double)rate;
        // 120 frames at the pace of real time, the music under every one of them once it is made.
        Assert.True(sentHeard > 1.0, $"the game sent only {sentHeard:F2} s of heard sound");

        var (samples, recordedRate) = ReadWaveWithRate(File.ReadAllBytes(wav));
        var heard = 0;
        foreach (var s in samples) if (MathF.Abs(s) > 0.5f * AudioMixer.AudibleLevel) heard++;
        var recordedHeard = heard / (double)recordedRate;
        const double stillQueued = 0.15;
        Assert.True(recordedHeard >= sentHeard - stillQueued,
            $"the game sent {sentHeard:F2} s of heard sound, the device played {recordedHeard:F2} s");
    }

    /// <summary>
    /// The road fades in for three seconds and starts its walking music when the fade ends. The fade is not
    /// silent: the large distance panel beeps as the metres count down (its first refresh always beeps), and
    /// those beeps are louder than the music, so loudness says nothing. The beep is a square wave at 880 Hz with
    /// nothing under it, while the music stands on a bass line and footsteps around 100 Hz: the energy below
    /// 250 Hz is the music's alone.
    /// </summary>
    [Fact]
    public void The_road_starts_its_walking_music_once_the_fade_in_is_over()
    {
        var dir = GameProcess.TempDir();
        var wav = Path.Combine(dir, "road.wav");
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        // Straight onto the road, which fades in as it does for any run past the first lesson.
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--skip-opening", "--frames", "300", "--data-dir", dir, "--seed", "3" },
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" }, realTime: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var (samples, rate) = ReadWaveWithRate(File.ReadAllBytes(wav));

        // The device is open while the sounds are made ready, so the recording starts with silence; the scene's
        // first frame is the first beep.
        var onset = Array.FindIndex(samples, s => MathF.Abs(s) > 0.01f);
        Assert.True(onset >= 0, "the recording is silent");
        Assert.True(samples.Length - onset > 4.5 * rate, $"only {(samples.Length - onset) / (float)rate:F2} s recorded after the first sound");

        var bass = LowBand(samples, rate, 250f);
        var fade = Rms(bass.AsSpan(onset + rate / 10, (int)(2.6f * rate)));
        var music = Rms(bass.AsSpan(onset + (int)(3.4f * rate), (int)(1.0f * rate)));
        Assert.True(fade < 0.004f && music > 0.01f && music > 5f * fade,
            $"the music's bass should start after the fade: below 250 Hz {fade:F4} during the fade, {music:F4} after it");
    }

    static float Rms(ReadOnlySpan<float> s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return (float)Math.Sqrt(sum / Math.Max(1, s.Length));
    }

    /// <summary>Two passes of a second-order low-pass (a steep fourth-order slope): what is left under <paramref name="cutoff"/>.</summary>
    static float[] LowBand(float[] x, int rate, float cutoff)
    {
        var w = 2 * Math.PI * cutoff / rate;
        var alpha = Math.Sin(w) / (2 * Math.Sqrt(0.5));
        var cos = Math.Cos(w);
        var a0 = 1 + alpha;
        double b0 = (1 - cos) / 2 / a0, b1 = (1 - cos) / a0, b2 = b0, a1 = -2 * cos / a0, a2 = (1 - alpha) / a0;
        var y = (float[])x.Clone();
        for (var pass = 0; pass < 2; pass++)
        {
            double x1 = 0, x2 = 0, y1 = 0, y2 = 0;
            for (var i = 0; i < y.Length; i++)
            {
                double xi = y[i], yi = b0 * xi + b1 * x1 + b2 * x2 - a1 * y1 - a2 * y2;
                x2 = x1; x1 = xi; y2 = y1; y1 = yi;
                y[i] = (float)yi;
            }
        }
        return y;
    }

    [Theory]
    [InlineData("null", "Audio: device open")]
    [InlineData("no-such-driver", "Audio: no device, running silent.")]
    public void Without_a_usable_device_the_game_still_runs_and_exits_cleanly(string driver, string said)
    {
        var dir = GameProcess.TempDir();
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--scene", "sound-check", "--frames", "30", "--data-dir", dir },
            environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = driver }, realTime: true);
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains(said, result.Output + result.Error);
    }

    /// <summary>
    /// Reads the samples of a wave file as floats, leniently: the writer of a process that exits without closing
    /// its device leaves the sizes unwritten, so the data runs to the end of the file. Of several channels, the first.
    /// </summary>
    static (float[] Samples, int Rate) ReadWaveWithRate(byte[] file)
    {
        var at = 12;
        int format = 0, bits = 0, channels = 1, rate = 0;
        while (at + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var body = at + 8;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body));
                channels = Math.Max(1, (int)BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 2)));
                rate = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 24));
            }
            else if (id == "data")
            {
                var end = size < 0 || body + size > file.Length ? file.Length : body + size;
                var data = file.AsSpan(body, end - body);
                var width = bits / 8;
                var result = new float[data.Length / (width * channels)];
                for (var i = 0; i < result.Length; i++)
                {
                    var s = data.Slice(i * width * channels, width);
                    result[i] = (format, bits) switch
                    {
                        (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                        (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                        (1, 8) => (s[0] - 128) / 128f,
                        (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                        _ => throw new InvalidDataException($"Unexpected wave format {format}, {bits} bits."),
                    };
                }
                return (result, rate);
            }
            at = body + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException("No data in the wave file.");
    }
}
