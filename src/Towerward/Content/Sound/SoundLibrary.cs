using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Sound;

/// <summary>
/// Every sound of the game, built once per process: a synthesiser patch for each effect and a song for each
/// piece of music. Clips render on first use; <see cref="RenderAll"/> renders them all up front, in parallel,
/// so no play ever waits for a render.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<Dictionary<SoundType, SfxPatch>> patches = new(BuildPatches);
    static readonly Lazy<Dictionary<SoundType, Song>> songs = new(() => new()
    {
        [SoundType.BGM_Normal] = MusicNormal.Build(),
        [SoundType.BGM_Battle] = MusicBattle.Build(),
    });
    static readonly Lazy<Dictionary<SoundType, AudioClip>> clips = new(BuildClips);

    /// <summary>The effect patches by type (every type but the two pieces of music).</summary>
    public static IReadOnlyDictionary<SoundType, SfxPatch> Effects => patches.Value;
    public static IReadOnlyDictionary<SoundType, Song> Music => songs.Value;
    public static IReadOnlyDictionary<SoundType, AudioClip> Clips => clips.Value;

    public static bool IsMusic(SoundType type) => type is SoundType.BGM_Normal or SoundType.BGM_Battle;

    /// <summary>The clip of a type; null for a value that names no sound.</summary>
    public static AudioClip? Clip(SoundType type) => Clips.TryGetValue(type, out var clip) ? clip : null;

    /// <summary>Renders every clip now, spread over the processor's cores.</summary>
    public static void RenderAll()
    {
        // The two songs are the longest renders: start them first so they do not finish last on one core.
        var all = new List<AudioClip>();
        foreach (var type in Music.Keys) all.Add(Clips[type]);
        foreach (var type in Effects.Keys) all.Add(Clips[type]);
        Parallel.ForEach(all, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, clip => clip.Prepare());
    }

    static Dictionary<SoundType, SfxPatch> BuildPatches()
    {
        var table = new Dictionary<SoundType, SfxPatch>();
        ItemSounds.AddTo(table);
        UiSounds.AddTo(table);
        BattleSounds.AddTo(table);
        ExecutionerSounds.AddTo(table);
        MachineSounds.AddTo(table);
        foreach (var type in Enum.GetValues<SoundType>())
            if (!IsMusic(type) && !table.ContainsKey(type)) throw new InvalidOperationException($"No sound written for {type}.");
        return table;
    }

    static Dictionary<SoundType, AudioClip> BuildClips()
    {
        var result = new Dictionary<SoundType, AudioClip>();
        foreach (var (type, patch) in Effects) result[type] = AudioClip.FromPatch(type.ToString(), patch);
        foreach (var (type, song) in Music) result[type] = AudioClip.FromSong(type.ToString(), song);
        return result;
    }
}
