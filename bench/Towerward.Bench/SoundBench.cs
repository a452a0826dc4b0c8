using static Towerward.Fx.SoundCR;

namespace Towerward.Bench;

/// <summary>Start-up cost of rendering every clip, and the cost of mixing a busy frame of sound.</summary>
public static class SoundBench
{
    public static IEnumerable<Program.Benchmark> Benchmarks()
    {
        yield return new("sound: render all clips at start-up", () => RenderAll, 3);
        yield return new("sound: render both songs", () => RenderSongs, 3);
        yield return new("sound: mix a frame, music + 8 effects", MixFrame, 3000, Teardown);
    }

    /// <summary>Fresh clips every time (the library's own are rendered once per process and then kept).</summary>
    static void RenderAll()
    {
        var clips = new List<AudioClip>();
        foreach (var (type, song) in SoundLibrary.Music) clips.Add(AudioClip.FromSong(type.ToString(), song));
        foreach (var (type, patch) in SoundLibrary.Effects) clips.Add(AudioClip.FromPatch(type.ToString(), patch));
        // As the game makes them: on the background renderer's few workers.
        Parallel.ForEach(clips, new ParallelOptions { MaxDegreeOfParallelism = BackgroundRenderer.Workers }, c => c.Prepare());
    }

    static void RenderSongs()
    {
        foreach (var (type, song) in SoundLibrary.Music) AudioClip.FromSong(type.ToString(), song).Prepare();
    }

    static HeadlessGame? game;

    static Action MixFrame()
    {
        const string name = "bench-sound";
        GameContent.ExtraScenes[name] = () => { };
        game = new HeadlessGame(name);
        AudioSystem.Use(new MixOnlyBackend());
        var sound = SoundPlayer.Create();
        sound.PlayBGM(SoundType.BGM_Battle);
        SoundType[] effects = { SoundType.Ship, SoundType.Wind, SoundType.Charge, SoundType.Alert, SoundType.Fever, SoundType.Rev, SoundType.OmoideUnlocked, SoundType.LastShoot };
        var frame = 0;
        return () =>
        {
            // Keep eight long effects sounding over the music.
            if (frame++ % 60 == 0)
                foreach (var e in effects) sound.PlayOneShot(e);
            game.Run();
        };
    }

    static void Teardown()
    {
        game?.Dispose();
        game = null;
    }

    /// <summary>Takes a frame of mixed samples and throws them away, so the mixing itself is what is measured.</summary>
    sealed class MixOnlyBackend : NullAudioBackend
    {
        public override bool WantsSamples => true;
    }
}
