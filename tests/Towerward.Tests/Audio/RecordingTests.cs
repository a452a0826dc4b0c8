using System.Buffers.Binary;

namespace Towerward.Tests.Audio;

/// <summary>The real program playing through OpenAL Soft, which writes what it plays to a file.</summary>
public class RecordingTests
{
    [Fact]
    public void The_sound_check_scene_is_heard_on_the_device()
    {
        var dir = GameProcess.TempDir();
        var wav = Path.Combine(dir, "out.wav");
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--scene", "sound-check", "--frames", "120", "--data-dir", dir },
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains("Audio: device open", result.Output);
        var samples = ReadWave(File.ReadAllBytes(wav));
        Assert.True(samples.Length > 48000, $"only {samples.Length} samples recorded");
        var loud = 0;
        foreach (var s in samples) if (MathF.Abs(s) > 0.01f) loud++;
        Assert.True(loud > samples.Length / 20, $"the recording is (nearly) silent: {loud} of {samples.Length} samples above 1 %");
    }

    [Fact]
    public void The_road_starts_its_walking_music_once_the_fade_in_is_over()
    {
        var dir = GameProcess.TempDir();
        var wav = Path.Combine(dir, "road.wav");
        var conf = Path.Combine(dir, "alsoft.conf");
        File.WriteAllText(conf, $"[general]\ndrivers=wave\n[wave]\nfile={wav}\n");
        // The fade-in lasts three seconds; the music starts when it ends.
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--frames", "270", "--data-dir", dir, "--seed", "3" },
            environment: new Dictionary<string, string> { ["ALSOFT_CONF"] = conf, ["ALSOFT_DRIVERS"] = "wave" });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        var samples = ReadWave(File.ReadAllBytes(wav));
        Assert.True(samples.Length > 3 * 44100, $"only {samples.Length} samples recorded");
        // Compare the loudness of the first quarter of the run (inside the fade: no music yet) with the last
        // quarter (the music has started).
        static float Rms(ReadOnlySpan<float> s) { double sum = 0; foreach (var v in s) sum += v * v; return (float)Math.Sqrt(sum / Math.Max(1, s.Length)); }
        var quarter = samples.Length / 4;
        var early = Rms(samples.AsSpan(0, quarter));
        var late = Rms(samples.AsSpan(samples.Length - quarter));
        Assert.True(late > 0.01f && late > early * 2f, $"no music after the fade: early {early:F4}, late {late:F4}");
    }

    [Theory]
    [InlineData("null", "Audio: device open")]
    [InlineData("no-such-driver", "Audio: no device, running silent.")]
    public void Without_a_usable_device_the_game_still_runs_and_exits_cleanly(string driver, string said)
    {
        var dir = GameProcess.TempDir();
        var result = GameProcess.Run(new[] { "--headless", "--with-audio", "--scene", "sound-check", "--frames", "30", "--data-dir", dir },
            environment: new Dictionary<string, string> { ["ALSOFT_DRIVERS"] = driver });
        Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}\n{result.Output}\n{result.Error}");
        Assert.Contains(said, result.Output + result.Error);
    }

    /// <summary>
    /// Reads the samples of a wave file as floats, leniently: the writer of a process that exits without closing
    /// its device leaves the sizes unwritten, so the data runs to the end of the file.
    /// </summary>
    static float[] ReadWave(byte[] file)
    {
        var at = 12;
        int format = 0, bits = 0;
        while (at + 8 <= file.Length)
        {
            var id = System.Text.Encoding.ASCII.GetString(file, at, 4);
            var size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            var body = at + 8;
            if (id == "fmt ")
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 14));
                if (format == 0xFFFE) format = BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(body + 24));
            }
            else if (id == "data")
            {
                var end = size < 0 || body + size > file.Length ? file.Length : body + size;
                var data = file.AsSpan(body, end - body);
                var width = bits / 8;
                var result = new float[data.Length / width];
                for (var i = 0; i < result.Length; i++)
                {
                    var s = data.Slice(i * width, width);
                    result[i] = (format, bits) switch
                    {
                        (3, 32) => BinaryPrimitives.ReadSingleLittleEndian(s),
                        (1, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                        (1, 8) => (s[0] - 128) / 128f,
                        (1, 32) => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
                        _ => throw new InvalidDataException($"Unexpected wave format {format}, {bits} bits."),
                    };
                }
                return result;
            }
            at = body + Math.Max(0, size) + (size & 1);
        }
        throw new InvalidDataException("No data in the wave file.");
    }
}
