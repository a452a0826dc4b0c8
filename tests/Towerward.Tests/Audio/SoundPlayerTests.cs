using static Towerward.Fx.SoundCR;

namespace Towerward.Tests.Audio;

/// <summary>The scene's sound player on the real engine, listened to through a capturing output.</summary>
public sealed class SoundPlayerTests : IDisposable
{
    const int FrameSamples = SfxSynth.SampleRate / 60;

    readonly HeadlessGame game;
    readonly CapturingAudioBackend output = new();
    readonly SoundCR sound;

    public SoundPlayerTests()
    {
        game = new HeadlessGame(SoundCheckless());
        AudioSystem.Use(output);
        sound = SoundPlayer.Create();
        sound.VolumeSE = 0.4f;
        sound.VolumeBGM = 0.4f;
    }

    public void Dispose() => game.Dispose();

    static string SoundCheckless()
    {
        const string name = "audio-test-empty";
        GameContent.ExtraScenes[name] = () => { };
        return name;
    }

    [Fact]
    public void Two_one_shots_in_one_frame_are_both_heard()
    {
        sound.PlayOneShot(SoundType.Shoot);
        sound.PlayOneShot(SoundType.ItemPickUp);
        game.Run();
        var shoot = SoundLibrary.Clip(SoundType.Shoot)!.Samples;
        var pickUp = SoundLibrary.Clip(SoundType.ItemPickUp)!.Samples;
        Assert.Equal(FrameSamples, output.Count);
        for (var i = 0; i < FrameSamples; i++)
            Assert.Equal(0.4f * (shoot[i] + pickUp[i]), output.Samples[i], 1e-3f);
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
        Assert.False(sound.BGMIsPlaying());
        game.Run(Frames.Seconds(0.5f));
        Assert.InRange(sound.Audio_BGM.Time, 0.45f, 0.55f); // a pause holds its place...
        sound.PlayBGM(SoundType.BGM_Normal);
        Assert.Equal(0f, sound.Audio_BGM.Time); // ...but the music comes back from the start
        Assert.True(sound.BGMIsPlaying());
        Assert.True(sound.Audio_BGM.Loop);

        output.Clear();
        game.Run();
        var music = SoundLibrary.Clip(SoundType.BGM_Normal)!.Samples;
        Assert.Equal(0.4f * music[100], output.Samples[100], 1e-3f);
    }

    [Fact]
    public void Music_switches_clip_and_loops_past_its_end()
    {
        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.ToReact);
        sound.PlayBGM(SoundType.BGM_Battle);
        Assert.Same(SoundLibrary.Clip(SoundType.BGM_Battle), sound.Audio_BGM!.Clip);
        sound.Audio_BGM.Time = sound.Audio_BGM.Clip!.Length - 0.05f;
        game.Run(Frames.Seconds(1f / 6f));
        Assert.True(sound.BGMIsPlaying());
        Assert.InRange(sound.Audio_BGM.Time, 0.05f, 0.15f);
    }

    [Fact]
    public void An_effect_loop_runs_until_it_is_ended()
    {
        sound.SELoopStart(SoundType.Charge);
        var length = SoundLibrary.Clip(SoundType.Charge)!.Length;
        game.Run((int)(length * 60 * 2.5f));
        Assert.True(sound.Audio_SE!.IsPlaying);
        sound.SELoopEnd();
        Assert.False(sound.Audio_SE.IsPlaying);
        Assert.False(sound.Audio_SE.Loop);
    }

    [Fact]
    public void Missing_types_sources_and_clips_make_plays_do_nothing()
    {
        sound.PlayOneShot((SoundType)49);
        sound.PlayBGM((SoundType)49);
        sound.SELoopStart((SoundType)999);
        sound.DicAC[SoundType.Shoot] = null;
        sound.PlayOneShot(SoundType.Shoot);
        sound.PlayBGM(SoundType.Shoot);
        game.Run();
        Assert.Equal(0, AudioSystem.Mixer.VoiceCount);
        Assert.False(sound.BGMIsPlaying());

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
        game.Run((int)(SoundLibrary.Clip(SoundType.Combo)!.Length * 60) + 2);
        Assert.False(sound.Audio_SE!.IsPlaying, "a one-shot ends after its length");

        sound.PlayBGM(SoundType.BGM_Normal);
        game.Run(Frames.Seconds(1f / 6f));
        sound.Audio_BGM!.Pause();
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
            Assert.False(AudioSystem.HasDevice);
            Assert.IsType<NullAudioBackend>(AudioSystem.Backend);
            Assert.True(log.Texts.Count(m => m.Contains("running silent")) <= 1);
        }
    }

    sealed class FailingBackend : NullAudioBackend
    {
        public override bool WantsSamples => true;
        public override void Submit(ReadOnlySpan<float> samples) => throw new InvalidOperationException("device lost");
    }
}
