/*
 * Drives one SoundCR through a headless game and judges it by the samples that reach a capturing
 * output or by the state of its audio sources. xUnit builds a new instance for every test case, so
 * each starts with an empty scene, an empty capture and both volumes at 0.4, the factor that
 * expected samples are multiplied by. Sound advances only as game.Run steps frames. Tests clear
 * the capture just before the stretch they measure, so index 0 is that stretch's first sample.
 */
using static Towerward.Fx.SoundCR;

namespace Towerward.Tests.Audio;

/// <summary>The scene's sound player on the real engine, listened to through a capturing output.</summary>
public sealed class SoundPlayerTests : IDisposable
{
    /// <summary>
    /// What one frame at 60 frames a second adds to the capture.
    /// </summary>
    const int FrameSamples = SfxSynth.SampleRate / 60;

    readonly HeadlessGame game;
    readonly CapturingAudioBackend output = new();
    readonly SoundCR sound;

    public SoundPlayerTests()
    {
        game = new HeadlessGame(SoundCheckless());
        // Installed before any frame runs, so that the capture begins with the first frame's
        // samples and its Count can be compared exactly.
        AudioSystem.Use(output);
        sound = SoundPlayer.Create();
        sound.VolumeSE = 0.4f;
        sound.VolumeBGM = 0.4f;
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Registers a scene whose setup does nothing, so the tests' own plays are what is heard. The
    /// entry is written by index because this runs again for every test case, and Add would throw
    /// on the second.
    /// </summary>
    static string SoundCheckless()
    {
        const string name = "audio-test-empty";
        GameContent.ExtraScenes[name] = () => { };
        return name;
    }

    [Fact]
    public void Two_one_shots_in_one_frame_are_both_heard()
    {
        sound.Variants = new Dictionary<SoundType, SoundVariants>(); // the clips themselves, so the sum is known
        sound.PlayOneShot(SoundType.Shoot);
        sound.PlayOneShot(SoundType.ItemPickUp);
        game.Run();
        var shoot = SoundLibrary.Clip(SoundType.Shoot)!.DecodedSamples();
        var pickUp = SoundLibrary.Clip(SoundType.ItemPickUp)!.DecodedSamples();
        Assert.Equal(FrameSamples, output.Count);
        // Mixing is plain addition scaled by the volume: samples of 0.5 and 0.25 must come out as
        // 0.4 * 0.75 = 0.3.
        for (var i = 0; i < FrameSamples; i++)
            Assert.Equal(0.4f * (shoot[i] + pickUp[i]), output.Samples[i], 1e-3f);
    }

    /// <summary>
    /// The same effect started twice in a frame (a broken charge's two criticals, a dozen shells) is heard
    /// twice, but the second never lands on the first: one loud spike would be all that is heard of them.
    /// </summary>
    [Theory]
    [InlineData(SoundType.Critical, true)]
    [InlineData(SoundType.Shoot, true)]
    [InlineData(SoundType.Landing, false)]
    [InlineData(SoundType.Button, false)]
    public void The_same_effect_twice_in_one_frame_is_heard_twice_but_never_as_one_doubled_spike(SoundType type, bool hasTakes)
    {
        // Holds the cases to both kinds of effect, those with variants and those without, since
        // the two must be kept apart in time or shape either way.
        Assert.Equal(hasTakes, sound.Variants.ContainsKey(type));
        var single = Capture(() => sound.PlayOneShot(type));
        var twice = Capture(() => { sound.PlayOneShot(type); sound.PlayOneShot(type); });
        // Two copies exactly on top of each other double each sample and give a ratio of 4, a
        // dropped copy gives 1, and two that barely line up give about 2. The range lets in the
        // last alone.
        var energy = Energy(twice) / Energy(single);
        Assert.InRange(energy, 1.4, 2.8);
        // Exact overlap would double the peak, about 6 dB; the limit of 1.7 is about 4.6 dB.
        var peak = Peak(twice) / Peak(single);
        Assert.True(peak < 1.7, $"two {type} add up to {20 * Math.Log10(peak):F1} dB over one");
    }

    /// <summary>
    /// Records 0.75 s from the moment of the play, so a single and a double start give arrays of
    /// the same length whose energies can be divided directly.
    /// </summary>
    float[] Capture(Action play)
    {
        game.Run(Frames.Seconds(0.5f)); // anything before has ended
        output.Clear();
        play();
        game.Run(Frames.Seconds(0.75f));
        return output.Samples.ToArray();
    }

    /// <summary>
    /// A plain sum of squares, not divided by the length, so it compares only captures of equal
    /// length.
    /// </summary>
    static double Energy(float[] s)
    {
        double sum = 0;
        foreach (var v in s) sum += v * v;
        return sum;
    }

    static double Peak(float[] s)
    {
        var max = 0f;
        foreach (var v in s) max = MathF.Max(max, MathF.Abs(v));
        return max;
    }

    [Fact]
    public void PlayBGM_again_restarts_the_music_and_after_StopBGM_it_starts_from_the_beginning()
    {
        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.Seconds(0.5f));
        Assert.InRange(sound.Audio_BGM!.Time, 0.45f, 0.55f);
        sound.PlayBGM(SoundType.BGM_Normal);
        Assert.Equal(0f, sound.Audio_BGM.Time);
        Assert.True(sound.BGMIsPlaying());

        game.Run(Frames.Seconds(0.5f));
        sound.StopBGM();
        // The answer turns false at once, while the source goes on sounding through its fade; the
        // position and the samples below tell when it has really come to rest.
        Assert.False(sound.BGMIsPlaying());
        // It fades out over a second and a little more, to the end of a beat, then holds its place...
        output.Clear();
        game.Run(Frames.Seconds(2.5f));
        var beat = SoundLibrary.Clip(SoundType.BGM_Normal)!.Beat;
        var held = sound.Audio_BGM.Time;
        // Half a second had been played before the stop; the fade follows, and then up to one beat
        // of waiting for the beat's end.
        Assert.InRange(held, 0.5f + SoundCR.MusicFadeSeconds, 0.55f + SoundCR.MusicFadeSeconds + beat);
        // The distance to the nearest whole beat, in beats: stopping at 8.01 beats gives 0.01 and
        // passes, at 8.3 gives 0.3 and fails.
        Assert.InRange(held / beat - MathF.Round(held / beat), -0.02f, 0.02f);
        // The capture began with the music at about 0.5 s, so the music comes to rest about held -
        // 0.5 s into it. The slice taken further down starts 0.05 s later, to be clear of the last
        // music.
        var fade = output.Samples.ToArray();
        Assert.True(SynthTests.Rms(fade.AsSpan(0, SfxSynth.SampleRate / 4)) > 4f * SynthTests.Rms(fade.AsSpan(SfxSynth.SampleRate, SfxSynth.SampleRate / 4)),
            "the music fades");
        // What is left is the air, far under the music and never dead silence, and nothing clicks on the way.
        var after = fade.AsSpan((int)((held - 0.45f) * SfxSynth.SampleRate));
        var music0 = SynthTests.Rms(fade.AsSpan(0, SfxSynth.SampleRate / 4));
        Assert.InRange(SynthTests.Rms(after), 1e-5f, music0 / 10f);
        Assert.True(LargestStep(fade) < 0.05f, $"a step of {LargestStep(fade):F3}");
        game.Run(Frames.Seconds(0.5f));
        Assert.Equal(held, sound.Audio_BGM.Time);

        sound.PlayBGM(SoundType.BGM_Normal);
        Assert.Equal(0f, sound.Audio_BGM.Time); // ...but the music comes back from the start
        Assert.True(sound.BGMIsPlaying());
        Assert.True(sound.Audio_BGM.Loop);

        output.Clear();
        game.Run(Frames.Seconds(0.75f));
        var music = SoundLibrary.Clip(SoundType.BGM_Normal)!.DecodedSamples();
        Assert.True(LargestStep(output.Samples) < 0.05f, "the music is brought in, not started with a click");
        var settled = (int)((SoundCR.AirOutSeconds + 0.1f) * SfxSynth.SampleRate); // and the air is gone
        // The capture was cleared as the music restarted at 0, so one index serves both the output
        // and the clip.
        Assert.Equal(0.4f * music[settled], output.Samples[settled], 1e-4f);
    }

    /// <summary>
    /// A click is a jump between neighbouring samples, so the largest such difference exposes it.
    /// Fewer than two samples give 0.
    /// </summary>
    static float LargestStep(ReadOnlySpan<float> s)
    {
        var largest = 0f;
        for (var i = 1; i < s.Length; i++) largest = MathF.Max(largest, MathF.Abs(s[i] - s[i - 1]));
        return largest;
    }

    [Fact]
    public void Music_that_gives_way_fades_under_the_new_start_without_a_click()
    {
        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.Seconds(1f));
        output.Clear();
        sound.PlayBGM(SoundType.BGM_Battle);
        game.Run(Frames.Seconds(2f));
        var s = output.Samples.ToArray();
        var battle = SoundLibrary.Clip(SoundType.BGM_Battle)!.DecodedSamples();
        // Half a second in, both are heard: the walking music is still fading away under the battle.
        var at = SfxSynth.SampleRate / 2;
        // Two neighbouring samples are tried because the fading music may pass through zero at one
        // of them and leave the battle's sample unchanged there.
        Assert.True(MathF.Abs(s[at] - 0.4f * battle[at]) > 1e-3f || MathF.Abs(s[at + 1] - 0.4f * battle[at + 1]) > 1e-3f);
        // Two seconds in, the battle alone.
        at = 2 * SfxSynth.SampleRate - 10;
        Assert.Equal(0.4f * battle[at], s[at], 1e-4f);
        var largest = LargestStep(s);
        var own = 0f;
        // The battle music has steep steps of its own, so the limit comes from its steepest one at
        // playing volume: 0.04 would allow 0.04 * 1.5 + 0.02 = 0.08. The clip must be at least as
        // long as the capture, since both are read with one index.
        for (var i = 1; i < s.Length; i++) own = MathF.Max(own, 0.4f * MathF.Abs(battle[i] - battle[i - 1]));
        Assert.True(largest < own * 1.5f + 0.02f, $"a jump of {largest:F3} at the change");
    }

    [Fact]
    public void Music_switches_clip_and_loops_past_its_end()
    {
        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.ToReact);
        sound.PlayBGM(SoundType.BGM_Battle);
        Assert.Same(SoundLibrary.Clip(SoundType.BGM_Battle), sound.Audio_BGM!.Clip);
        sound.Audio_BGM.Time = sound.Audio_BGM.Clip!.Length - 0.05f;
        // Ten frames are about 0.167 s; 0.05 s of that finishes the clip, which leaves the
        // position near 0.117 s after the wrap.
        game.Run(Frames.Seconds(1f / 6f));
        Assert.True(sound.BGMIsPlaying());
        Assert.InRange(sound.Audio_BGM.Time, 0.05f, 0.15f);
    }

    [Fact]
    public void An_effect_loop_runs_until_it_is_ended()
    {
        sound.SELoopStart(SoundType.Charge);
        var length = SoundLibrary.Clip(SoundType.Charge)!.Length;
        // Two and a half lengths, so a sound that ended after one pass or one repeat would be
        // caught.
        game.Run((int)(length * 60 * 2.5f));
        Assert.True(sound.Audio_SE!.IsPlaying);
        sound.SELoopEnd();
        Assert.False(sound.Audio_SE.IsPlaying);
        Assert.False(sound.Audio_SE.Loop);
    }

    [Fact]
    public void Missing_types_sources_and_clips_make_plays_do_nothing()
    {
        // C# lets any number be cast to an enum, so undefined values can reach the player and must
        // find no clip without throwing. A known type whose entry is null has to behave the same
        // way.
        sound.PlayOneShot((SoundType)49);
        sound.PlayBGM((SoundType)49);
        sound.SELoopStart((SoundType)999);
        sound.DicAC[SoundType.Shoot] = null;
        sound.PlayOneShot(SoundType.Shoot);
        sound.PlayBGM(SoundType.Shoot);
        game.Run();
        Assert.Equal(0, AudioSystem.Mixer.VoiceCount);
        Assert.False(sound.BGMIsPlaying());

        // Added directly, without SoundPlayer.Create, the component has a key for each of the 55
        // types but no clips, and its calls must still return quietly.
        var bare = new GameObject("bare").AddComponent(new SoundCR());
        bare.PlayOneShot(SoundType.Button);
        bare.PlayBGM(SoundType.BGM_Normal);
        bare.SELoopStart(SoundType.Charge);
        bare.SELoopEnd();
        bare.StopBGM();
        bare.VolumeSE = 1f;
        Assert.False(bare.BGMIsPlaying());
        Assert.Equal(55, bare.DicAC.Count);
        Assert.All(bare.DicAC.Values, Assert.Null);
    }

    [Fact]
    public void Sound_runs_in_real_time_and_stops_with_its_object()
    {
        Time.TimeScale = 0f; // a frozen game still sounds
        sound.PlayOneShot(SoundType.Combo);
        // The cast drops a part of a frame; the two extra frames make sure the end has been
        // passed.
        game.Run((int)(SoundLibrary.Clip(SoundType.Combo)!.Length * 60) + 2);
        Assert.False(sound.Audio_SE!.IsPlaying, "a one-shot ends after its length");

        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.Seconds(1f / 6f));
        sound.Audio_BGM!.Pause();
        // One held position serves both pauses, because no frame runs between UnPause and
        // AudioSystem.Pause.
        var held = sound.Audio_BGM.Time;
        game.Run(Frames.Seconds(1f / 6f));
        Assert.Equal(held, sound.Audio_BGM.Time);
        sound.Audio_BGM.UnPause();

        AudioSystem.Pause(); // the window lost focus
        game.Run(Frames.Seconds(1f / 6f));
        Assert.Equal(held, sound.Audio_BGM.Time);
        AudioSystem.Resume();
        game.Run(Frames.Seconds(1f / 6f));
        Assert.True(sound.Audio_BGM.Time > held);

        sound.Audio_BGM.GameObject.SetActive(false);
        Assert.False(sound.BGMIsPlaying());
        Assert.Equal(0, AudioSystem.Mixer.VoiceCount);
    }

    /// <summary>
    /// Values are brought into 0 to 1, so 7 becomes 1 and -1 becomes 0. NaN has its own case
    /// because it compares false with every number and can slip through a limit made of
    /// comparisons; it must end as silence.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(7f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volumes_from_stored_settings_are_kept_within_range(float stored, float used)
    {
        sound.VolumeSE = stored;
        sound.VolumeBGM = stored;
        Assert.Equal(used, sound.Audio_SE!.Volume);
        Assert.Equal(used, sound.VolumeBGM);
    }

    [Fact]
    public void A_flood_of_one_shots_is_capped_and_the_oldest_make_room()
    {
        // Twenty more than fit: the count must stop at the cap. So many copies of one effect can
        // add up past full scale, hence the check that each sample stays within -1 and 1.
        for (var i = 0; i < AudioMixer.MaxVoices + 20; i++) sound.PlayOneShot(SoundType.Ship);
        Assert.Equal(AudioMixer.MaxVoices, AudioSystem.Mixer.VoiceCount);
        game.Run();
        Assert.All(output.Samples.ToArray(), x => Assert.InRange(x, -1f, 1f));
    }

    [Fact]
    public void An_output_that_fails_leaves_the_game_silent_and_says_so_once_at_most()
    {
        using var log = new LogCapture();
        game.ExpectWarnings("running silent");
        {
            AudioSystem.Use(new FailingBackend());
            sound.PlayOneShot(SoundType.Shoot);
            game.Run(Frames.ToReact);
            // The exception from Submit must not leave the frame loop; the system swaps the failed
            // output for a silent one and goes on.
            Assert.False(AudioSystem.HasDevice);
            Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
            Assert.True(log.Texts.Count(m => m.Contains("running silent")) <= 1);
        }
    }

    /// <summary>
    /// Says that it wants samples so that they are submitted to it and the throw is reached.
    /// </summary>
    sealed class FailingBackend : NullAudioBackend
    {
        public override bool WantsSamples => true;
        public override void Submit(ReadOnlySpan<float> samples) => throw new InvalidOperationException("device lost");
    }
}
