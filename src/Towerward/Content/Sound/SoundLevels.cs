using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Sound;

/// <summary>What an effect is for the player, which decides how loud it is.</summary>
public enum SoundCategory
{
    /// <summary>The answer to a touch on the road: it has to come through the walking music.</summary>
    Feedback,
    /// <summary>Panel buttons.</summary>
    Interface,
    /// <summary>Something gained: pick-ups, levels, combos, memories.</summary>
    Reward,
    /// <summary>Something coming: sirens, charges, count-downs. Steady tones, so held below the blows they warn of.</summary>
    Warning,
    /// <summary>Blows and shots: the loudest moments of play.</summary>
    Impact,
    /// <summary>The world around: machines, wind, voices, spent cartridges. Under everything else.</summary>
    Scene,
}

/// <summary>
/// How loud every effect and piece of music is, by what it is for. Effects are levelled to the loudness of
/// their loudest 100 ms (K-weighted, see <see cref="Loudness"/>), not to their peak: a short crack and a held
/// siren at the same peak are heard 6–12 LU apart. Targets in LUFS at full source volume (the music is compared
/// by the median of its 100 ms windows, since it never stops):
/// <code>
///   Impact     −12    shots, hits, his blows, the landing, shields, the door's bolt
///   Feedback   −12    a tap on the trash, an empty gun, a miss
///   Reward     −13    eating, EXP, level-up, combos, new trash, memories, fever, revival
///   Interface  −13    buttons
///   Warning    −15    sirens, his charge, count-down beeps, failing combos, lost shields
///   Scene      −17    machines, wind, airship, voices, spent cartridges
///   Music      −16.5  both pieces
/// </code>
/// At the default volumes (both sources at one half) the walking music sits 4.5 LU under a tap's answer.
/// </summary>
public static class SoundLevels
{
    public const float MusicLoudness = -16.5f;

    public static float Target(SoundCategory category) => category switch
    {
        SoundCategory.Impact => -12f,
        SoundCategory.Feedback => -12f,
        SoundCategory.Reward => -13f,
        SoundCategory.Interface => -13f,
        SoundCategory.Warning => -15f,
        _ => -17f,
    };

    public static SoundCategory CategoryOf(SoundType type) => type switch
    {
        SoundType.Shoot or SoundType.LastShoot or SoundType.Critical or SoundType.MachineHit or SoundType.Attack
            or SoundType.Guard or SoundType.ShieldBreak or SoundType.Landing or SoundType.HeavyAxeAttack
            or SoundType.BigManDown or SoundType.DoorLock => SoundCategory.Impact,
        SoundType.ItemTouch or SoundType.ItemPickUp or SoundType.NoAmmo or SoundType.Miss => SoundCategory.Feedback,
        SoundType.ItemEat or SoundType.ExpUp or SoundType.LevelUp or SoundType.Combo or SoundType.HitCombo
            or SoundType.NewItem or SoundType.OmoideUnlocked or SoundType.OmoideReaction or SoundType.Fever
            or SoundType.Rev or SoundType.HowaHowa => SoundCategory.Reward,
        SoundType.Button or SoundType.Cancel => SoundCategory.Interface,
        SoundType.Alert or SoundType.ChargeAlert or SoundType.Charge or SoundType.CountDown or SoundType.Falling
            or SoundType.ComboFail or SoundType.ShieldLost or SoundType.HeartBreak or SoundType.AxeManReady
            or SoundType.BattleStart => SoundCategory.Warning,
        _ => SoundCategory.Scene,
    };

    /// <summary>
    /// Effects heard many times a second, with the pitches of their other takes (each also with noise of its
    /// own). The tap on the trash climbs a pentatonic step with each touch of a quick stroke along a row.
    /// </summary>
    public static readonly IReadOnlyDictionary<SoundType, (float[] Pitches, bool Rising)> Takes = new Dictionary<SoundType, (float[], bool)>
    {
        [SoundType.Shoot] = (new[] { 1f, 0.95f, 1.05f, 0.91f, 1.09f }, false),
        [SoundType.MachineHit] = (new[] { 1f, 0.94f, 1.06f, 0.89f }, false),
        [SoundType.Critical] = (new[] { 1f, 0.95f, 1.05f }, false),
        [SoundType.Attack] = (new[] { 1f, 0.94f, 1.06f }, false),
        [SoundType.Cartridge] = (new[] { 1f, 0.93f, 1.07f, 0.87f, 1.12f }, false),
        [SoundType.ItemTouch] = (Semitones(0, 2, 4, 7, 9, 12), true),
        [SoundType.ItemPickUp] = (new[] { 1f, 1.06f, 0.94f }, false),
        [SoundType.ItemEat] = (new[] { 1f, 0.94f, 1.06f }, false),
        [SoundType.ExpUp] = (new[] { 1f, 1.06f, 0.94f, 1.12f }, false),
        [SoundType.NoAmmo] = (new[] { 1f, 1.05f, 0.95f }, false),
    };

    static float[] Semitones(params int[] steps) => Array.ConvertAll(steps, s => MathF.Pow(2f, s / 12f));
}
