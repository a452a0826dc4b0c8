/*
 * Follows music from text to sound: NotePattern.Parse turns a pattern into timed notes, and
 * SongRenderer.Render turns a song made of such patterns into samples. The parser is tested on its
 * own, then two tiny songs are rendered whose timing can be worked out by hand. The last test
 * measures the game's own music clips.
 */
using static Towerward.Fx.SoundCR;

namespace Towerward.Tests.Audio;

public class SequencerTests
{
    /// <summary>
    /// A bare note lasts one step, and a following - adds one; :3 sets the length, . is a silent
    /// step, + starts notes together and | takes no time. So C4+E4:2 - . gives two notes of 2 + 1 =
    /// 3 steps, four steps in all. An x is a hit without pitch, hence 0 Hz.
    /// </summary>
    [Theory]
    // pattern, expected (step, steps, hz) of every note, total steps
    [InlineData("A4", "0:1:440", 1)]
    [InlineData("C4 E4 G4 -", "0:1:261.6 1:1:329.6 2:2:392", 4)]
    [InlineData("A4:3 . | A5?", "0:3:440 4:1:880", 5)]
    [InlineData("C4+E4:2 - .", "0:3:261.6 0:3:329.6", 4)]
    [InlineData("Bb3 F#4 x", "0:1:233.1 1:1:370 2:1:0", 3)]
    public void Patterns_parse_to_timed_notes(string pattern, string expected, int steps)
    {
        var (notes, total) = NotePattern.Parse(pattern);
        Assert.Equal(steps, total);
        var want = expected.Split(' ');
        Assert.Equal(want.Length, notes.Count);
        for (var i = 0; i < want.Length; i++)
        {
            var p = want[i].Split(':');
            Assert.Equal(int.Parse(p[0]), notes[i].Step);
            Assert.Equal(int.Parse(p[1]), notes[i].Steps);
            // The expected pitches are rounded to a tenth, so they are compared within 0.1 Hz.
            Assert.Equal(float.Parse(p[2], System.Globalization.CultureInfo.InvariantCulture), notes[i].Frequency, 0.1f);
        }
        Assert.Equal(NotePattern.SoftVelocity, NotePattern.Parse("A4?").Notes[0].Velocity);
    }

    /// <summary>
    /// In turn: a - with no note to lengthen, an unknown note name, a length of zero, a missing
    /// octave and a stray letter.
    /// </summary>
    [Theory]
    [InlineData("- C4", "'-'")]
    [InlineData("C4 H4", "'H4'")]
    [InlineData("C4:0", "'C4:0'")]
    [InlineData("C", "'C'")]
    [InlineData("Cx4", "'Cx4'")]
    public void Mistakes_are_refused_with_the_token(string pattern, string token)
    {
        var e = Assert.Throws<FormatException>(() => NotePattern.Parse(pattern));
        Assert.Contains(token, e.Message);
    }

    [Fact]
    public void Notes_start_on_their_steps_and_a_short_pattern_repeats_to_the_song_length()
    {
        // 120 beats, 4 steps a beat: a step is 0.125 s. The click channel (2 steps) repeats under the 8-step line.
        var click = new Instrument(new SfxParams { Wave = SfxWave.Square, Frequency = 1000f, Sustain = 0.07f, Decay = 0f }) { Percussive = true, FixedPitch = true };
        var song = new Song("test", 120f, new[]
        {
            new SongChannel("line", new Instrument(new SfxParams { Wave = SfxWave.Sine }) { Release = 0.01f }, "A4 . . . . . . ."),
            new SongChannel("click", click, "x ."),
        })
        {
            Peak = 1f,
        };
        var s = SongRenderer.Render(song);
        Assert.Equal(SfxSynth.SampleRate, s.Length); // 8 steps × 0.125 s
        var step = SfxSynth.SampleRate / 8;
        for (var k = 0; k < 8; k++)
        {
            // Listens from 0.031 to 0.0625 s into the step, inside the click's 0.07 s. The line's
            // only note, on step 0, has died away before the window of step 1 opens.
            var loud = SynthTests.Rms(s.AsSpan(k * step + step / 4, step / 4)) > 0.05f;
            Assert.True(loud == (k % 2 == 0), $"step {k} should be {(k % 2 == 0 ? "sounding" : "quiet")}");
        }
    }

    [Fact]
    public void A_note_ringing_past_the_end_rings_on_at_the_start()
    {
        // The note starts on the last of four steps, at 0.375 s of a 0.5 s loop. Its 0.41 s of
        // sustain and decay run about 0.285 s past the end, and nothing else sounds at the start.
        var bell = new Instrument(new SfxParams { Wave = SfxWave.Sine, Sustain = 0.01f, Decay = 0.4f }) { Percussive = true };
        var s = SongRenderer.Render(new Song("wrap", 120f, new[] { new SongChannel("bell", bell, ". . . A4") }) { Peak = 1f });
        Assert.True(SynthTests.Rms(s.AsSpan(0, 1000)) > 0.05f, "the tail of the last note should sound at the loop's start");
    }

    [Theory]
    [InlineData(SoundType.BGM_Normal, 80f, 100f)]
    [InlineData(SoundType.BGM_Battle, 20f, 60f)]
    public void The_music_loops_without_a_seam(SoundType type, float minSeconds, float maxSeconds)
    {
        var clip = SoundLibrary.Clip(type)!;
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        var s = clip.DecodedSamples();
        // Across the loop point the wave moves no more than it does between neighbouring samples elsewhere.
        var largestStep = 0f;
        for (var i = 1; i < s.Length; i++) largestStep = MathF.Max(largestStep, MathF.Abs(s[i] - s[i - 1]));
        Assert.True(MathF.Abs(s[0] - s[^1]) <= largestStep);
        // A silent clip would pass the seam check, as 0 is no more than 0, so the music must also
        // be loud enough.
        Assert.True(SynthTests.Rms(s) > 0.05f);
        Assert.True(SynthTests.Rms(s.AsSpan(0, SfxSynth.SampleRate)) > 0.02f, "the music should be heard from its first second");
    }
}
