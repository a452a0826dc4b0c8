using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Sound;

/// <summary>
/// Every sound of the game, built once per process: a synthesiser patch for each effect and a song for each
/// piece of music. Clips render on first use; <see cref="RenderInBackground"/> renders them all on a few
/// workers while the game starts, the first heard first, so no frame waits for them and no play finds its
/// clip missing; <see cref="RenderAll"/> renders them all now.
/// </summary>
public static class SoundLibrary
{
    static readonly Lazy<Dictionary<SoundType, SfxPatch>> patches = new(BuildPatches);
    static readonly Lazy<Dictionary<SoundType, Song>> songs = new(() => new()
    {
        [SoundType.BGM_Normal] = MusicNormal.Build() with { Loudness = SoundLevels.MusicLoudness, Peak = SfxSynth.LoudnessCeiling },
        [SoundType.BGM_Battle] = MusicBattle.Build() with { Loudness = SoundLevels.MusicLoudness, Peak = SfxSynth.LoudnessCeiling },
    });
    static readonly Lazy<Dictionary<SoundType, AudioClip>> clips = new(BuildClips);
    static readonly Lazy<Dictionary<SoundType, SoundVariants>> variants = new(BuildVariants);
    // Made as a song (it loops without a seam) but with no beat: it fades when it is told to, not on a bar.
    static readonly Lazy<AudioClip> air = new(() => new AudioClip("Air", () => SongRenderer.Render(AirBed.Build())));

    /// <summary>The effect patches by type (every type but the two pieces of music).</summary>
    public static IReadOnlyDictionary<SoundType, SfxPatch> Effects => patches.Value;
    public static IReadOnlyDictionary<SoundType, Song> Music => songs.Value;
    public static IReadOnlyDictionary<SoundType, AudioClip> Clips => clips.Value;
    /// <summary>The other takes of the often-heard effects, each set led by the type's own clip (see <see cref="SoundLevels.Takes"/>).</summary>
    public static IReadOnlyDictionary<SoundType, SoundVariants> Variants => variants.Value;

    /// <summary>The faint air that holds a pause of the music (see <see cref="AirBed"/>).</summary>
    public static AudioClip Air => air.Value;

    public static bool IsMusic(SoundType type) => type is SoundType.BGM_Normal or SoundType.BGM_Battle;

    /// <summary>The clip of a type; null for a value that names no sound.</summary>
    public static AudioClip? Clip(SoundType type) => Clips.TryGetValue(type, out var clip) ? clip : null;

    /// <summary>
    /// What the first seconds of the road play, in the order they are heard: the distance panel's beep at once,
    /// the walking music when the fade-in ends (three seconds in), then the taps and the first pick-ups.
    /// </summary>
    static readonly SoundType[] FirstHeard =
    {
        SoundType.CountDown, SoundType.BGM_Normal, SoundType.Button, SoundType.ItemTouch, SoundType.ItemPickUp,
        SoundType.ItemEat, SoundType.ExpUp, SoundType.Cancel,
    };

    /// <summary>Every clip in the order it is wanted: what is heard first, then the rest, the battle music last.</summary>
    public static IEnumerable<AudioClip> InOrderOfUse()
    {
        foreach (var type in FirstHeard) yield return Clips[type];
        foreach (var type in FirstHeard)
            if (Variants.TryGetValue(type, out var set))
                for (var i = 1; i < set.Clips.Count; i++) yield return set.Clips[i];
        foreach (var (type, clip) in Clips)
        {
            if (Array.IndexOf(FirstHeard, type) >= 0 || type == SoundType.BGM_Battle) continue;
            yield return clip;
            if (Variants.TryGetValue(type, out var set))
                for (var i = 1; i < set.Clips.Count; i++) yield return set.Clips[i];
        }
        yield return Air;
        yield return Clips[SoundType.BGM_Battle];
    }

    /// <summary>Frames of play before the rest of the sounds are made: the start-up's own work is over by then.</summary>
    public const int RestAfterFrames = 240;

    static bool restQueued;

    /// <summary>
    /// Starts rendering what the first seconds play on the background workers and returns at once; the rest
    /// follows once the game has run <see cref="RestAfterFrames"/> frames, so its memory never piles onto the
    /// start-up's. Any clip played before its turn is made when it is played.
    /// </summary>
    public static void RenderInBackground()
    {
        var first = new List<AudioClip>();
        foreach (var type in FirstHeard) first.Add(Clips[type]);
        foreach (var type in FirstHeard)
            if (Variants.TryGetValue(type, out var set)) first.AddRange(set.Clips.Skip(1));
        BackgroundRenderer.Render(first);
        if (restQueued) return;
        restQueued = true;
        GameLoop.AfterLateUpdate += QueueTheRest;
    }

    static void QueueTheRest()
    {
        if (Time.FrameCount < RestAfterFrames) return;
        GameLoop.AfterLateUpdate -= QueueTheRest;
        BackgroundRenderer.Render(InOrderOfUse());
    }

    /// <summary>Renders every clip now, on as many threads as the background renderer uses.</summary>
    public static void RenderAll()
    {
        Parallel.ForEach(InOrderOfUse(), new ParallelOptions { MaxDegreeOfParallelism = BackgroundRenderer.Workers },
            () => 0, (clip, _, n) => { clip.Prepare(); return n; }, _ => SongRenderer.ReleaseScratch());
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
        foreach (var type in table.Keys.ToArray())
            table[type] = table[type] with { Loudness = SoundLevels.Target(SoundLevels.CategoryOf(type)), Peak = SfxSynth.LoudnessCeiling };
        return table;
    }

    static Dictionary<SoundType, SoundVariants> BuildVariants()
    {
        var result = new Dictionary<SoundType, SoundVariants>();
        foreach (var (type, (pitches, rising)) in SoundLevels.Takes)
        {
            var takes = new List<AudioClip> { Clips[type] };
            for (var i = 1; i < pitches.Length; i++) takes.Add(AudioClip.FromPatch($"{type}#{i}", TakePatch(type, i)));
            result[type] = new SoundVariants(takes, rising);
        }
        return result;
    }

    /// <summary>The patch of one take of an effect (0: its own clip).</summary>
    public static SfxPatch TakePatch(SoundType type, int take) =>
        take == 0 ? Effects[type] : Effects[type].Variant(take, SoundLevels.Takes[type].Pitches[take]);

    static Dictionary<SoundType, AudioClip> BuildClips()
    {
        var result = new Dictionary<SoundType, AudioClip>();
        foreach (var (type, patch) in Effects) result[type] = AudioClip.FromPatch(type.ToString(), patch);
        foreach (var (type, song) in Music) result[type] = AudioClip.FromSong(type.ToString(), song);
        return result;
    }
}
