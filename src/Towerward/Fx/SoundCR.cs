
namespace Towerward.Fx;

/// <summary>
/// The scene's sound player: one source for effects, one for music, and every sound of the game by its
/// type. Game code plays sounds by type and never holds clips. Anything missing (a type with no entry, a
/// source or clip that was not set up) makes a play do nothing, quietly: a sound is never worth a failure.
/// </summary>
public sealed class SoundCR : Component
{
    /// <summary>Every sound of the game. The two BGM_ values are music; all others are one-shot effects. 49 is unused.</summary>
    public enum SoundType
    {
        ItemPickUp = 0,
        ItemEat = 1,
        FutaOpen = 2,
        FutaClose = 3,
        Falling = 4,
        Landing = 5,
        AxeSwing = 6,
        Ship = 7,
        Shoot = 8,
        Guard = 9,
        Attack = 10,
        Dodge = 11,
        Cartridge = 12,
        LevelUp = 13,
        NoAmmo = 14,
        Alert = 15,
        BattleStart = 16,
        TakeGun = 17,
        BGM_Battle = 18,
        ChargeAlert = 19,
        MachineHit = 20,
        Critical = 21,
        Miss = 22,
        Button = 23,
        Cancel = 24,
        ItemTouch = 25,
        Combo = 26,
        NewItem = 27,
        ExpUp = 28,
        OmoideUnlocked = 29,
        HeavyAxeAttack = 30,
        BigManDown = 31,
        Rev = 32,
        ShieldBreak = 33,
        ShieldLost = 34,
        CountDown = 35,
        Wind = 36,
        BGM_Normal = 37,
        HitCombo = 38,
        OmoideReaction = 39,
        HowaHowa = 40,
        RabbitJump = 41,
        DroneAppear = 42,
        ComboFail = 43,
        DoorWakeUp = 44,
        DoorAir = 45,
        DoorLock = 46,
        DoorMove = 47,
        Charge = 48,
        HeartBreak = 50,
        LastShoot = 51,
        Fever = 52,
        AxeManReady = 53,
        AxeManTalk01 = 54,
        AxeManTalk02 = 55,
    }

    public AudioSource? Audio_SE;
    public AudioSource? Audio_BGM;
    /// <summary>
    /// A third source, under the music's volume: the faint air that holds the music's pauses, so that what the
    /// Parts leave silent (after a won battle, at the game over) is quiet, never dead digital silence.
    /// </summary>
    public AudioSource? Audio_Air;
    public AudioClip? AC_Air;
    /// <summary>The air comes in this slowly and leaves as the music returns.</summary>
    public const float AirInSeconds = 1.5f;
    public const float AirOutSeconds = 0.5f;

    public AudioClip? AC_ItemPickUp;
    public AudioClip? AC_ItemEat;
    public AudioClip? AC_FutaOpen;
    public AudioClip? AC_FutaClose;
    public AudioClip? AC_Falling;
    public AudioClip? AC_Landing;
    public AudioClip? AC_AxeSwing;
    public AudioClip? AC_Ship;
    public AudioClip? AC_Shoot;
    public AudioClip? AC_Guard;
    public AudioClip? AC_Attack;
    public AudioClip? AC_Dodge;
    public AudioClip? AC_Cartridge;
    public AudioClip? AC_LevelUp;
    public AudioClip? AC_NoAmmo;
    public AudioClip? AC_Alert;
    public AudioClip? AC_BattleStart;
    public AudioClip? AC_TakeGun;
    public AudioClip? AC_BGM_Battle;
    public AudioClip? AC_ChargeAlert;
    public AudioClip? AC_MachineHit;
    public AudioClip? AC_Critical;
    public AudioClip? AC_Miss;
    public AudioClip? AC_Button;
    public AudioClip? AC_Cancel;
    public AudioClip? AC_ItemTouch;
    public AudioClip? AC_Combo;
    public AudioClip? AC_NewItem;
    public AudioClip? AC_ExpUp;
    public AudioClip? AC_OmoideUnlocked;
    public AudioClip? AC_HeavyAxeAttack;
    public AudioClip? AC_BigManDown;
    public AudioClip? AC_Rev;
    public AudioClip? AC_ShieldBreak;
    public AudioClip? AC_ShieldLost;
    public AudioClip? AC_CountDown;
    public AudioClip? AC_Wind;
    public AudioClip? AC_BGM_Normal;
    public AudioClip? AC_HitCombo;
    public AudioClip? AC_OmoideReaction;
    public AudioClip? AC_HowaHowa;
    public AudioClip? AC_RabbitJump;
    public AudioClip? AC_DroneAppear;
    public AudioClip? AC_ComboFail;
    public AudioClip? AC_DoorWakeUp;
    public AudioClip? AC_DoorAir;
    public AudioClip? AC_DoorLock;
    public AudioClip? AC_DoorMove;
    public AudioClip? AC_Charge;
    public AudioClip? AC_HeartBreak;
    public AudioClip? AC_LastShoot;
    public AudioClip? AC_Fever;
    public AudioClip? AC_AxeManReady;
    public AudioClip? AC_AxeManTalk01;
    public AudioClip? AC_AxeManTalk02;

    /// <summary>Type to clip, one entry per type (a clip that was not set up is entered as null).</summary>
    public readonly Dictionary<SoundType, AudioClip?> DicAC = new();

    /// <summary>
    /// Other takes of the effects heard many times a second (shots, hits, taps, pick-ups, clinks), each set
    /// starting with the type's own clip. A set is used only while the type's entry is still that clip.
    /// </summary>
    public IReadOnlyDictionary<SoundType, SoundVariants> Variants = new Dictionary<SoundType, SoundVariants>();

    /// <summary>Music that stops or gives way fades over at least this long, ending on its beat.</summary>
    public const float MusicFadeSeconds = 1f;
    /// <summary>Music starts from its beginning, brought in over this long so its first sample never clicks.</summary>
    public const float MusicStartSeconds = 0.03f;
    /// <summary>A second start of one effect in the same frame comes this much after the first, never on top of it.</summary>
    public const float StaggerSeconds = 0.012f;
    /// <summary>Taps this close together are one stroke: each takes the next step up of a rising set.</summary>
    public const float RisingGapSeconds = 0.35f;

    readonly Dictionary<SoundType, (int Frame, int Count, float At, int Take)> lastStart = new();

    /// <summary>An effect started on the effect source (a one-shot or an effect loop); for those who only listen.</summary>
    public event Action<SoundType>? EffectStarted;
    uint shuffle = 0x9E3779B9u;

    /// <summary>Effect loudness, 0 to 1: the effect source's own volume.</summary>
    public float VolumeSE
    {
        get => Audio_SE.Alive() ? Audio_SE.Volume : 0f;
        set { if (Audio_SE.Alive()) Audio_SE.Volume = value; }
    }

    /// <summary>Music loudness, 0 to 1: the music source's own volume.</summary>
    public float VolumeBGM
    {
        get => Audio_BGM.Alive() ? Audio_BGM.Volume : 0f;
        set
        {
            if (Audio_BGM.Alive()) Audio_BGM.Volume = value;
            if (Audio_Air.Alive()) Audio_Air.Volume = value;
        }
    }

    protected internal override void Awake()
    {
        DicAC.Clear();
        DicAC[SoundType.ItemPickUp] = AC_ItemPickUp;
        DicAC[SoundType.ItemEat] = AC_ItemEat;
        DicAC[SoundType.FutaOpen] = AC_FutaOpen;
        DicAC[SoundType.FutaClose] = AC_FutaClose;
        DicAC[SoundType.Falling] = AC_Falling;
        DicAC[SoundType.Landing] = AC_Landing;
        DicAC[SoundType.AxeSwing] = AC_AxeSwing;
        DicAC[SoundType.Ship] = AC_Ship;
        DicAC[SoundType.Shoot] = AC_Shoot;
        DicAC[SoundType.Guard] = AC_Guard;
        DicAC[SoundType.Attack] = AC_Attack;
        DicAC[SoundType.Dodge] = AC_Dodge;
        DicAC[SoundType.Cartridge] = AC_Cartridge;
        DicAC[SoundType.LevelUp] = AC_LevelUp;
        DicAC[SoundType.NoAmmo] = AC_NoAmmo;
        DicAC[SoundType.Alert] = AC_Alert;
        DicAC[SoundType.BattleStart] = AC_BattleStart;
        DicAC[SoundType.TakeGun] = AC_TakeGun;
        DicAC[SoundType.BGM_Battle] = AC_BGM_Battle;
        DicAC[SoundType.ChargeAlert] = AC_ChargeAlert;
        DicAC[SoundType.MachineHit] = AC_MachineHit;
        DicAC[SoundType.Critical] = AC_Critical;
        DicAC[SoundType.Miss] = AC_Miss;
        DicAC[SoundType.Button] = AC_Button;
        DicAC[SoundType.Cancel] = AC_Cancel;
        DicAC[SoundType.ItemTouch] = AC_ItemTouch;
        DicAC[SoundType.Combo] = AC_Combo;
        DicAC[SoundType.NewItem] = AC_NewItem;
        DicAC[SoundType.ExpUp] = AC_ExpUp;
        DicAC[SoundType.OmoideUnlocked] = AC_OmoideUnlocked;
        DicAC[SoundType.HeavyAxeAttack] = AC_HeavyAxeAttack;
        DicAC[SoundType.BigManDown] = AC_BigManDown;
        DicAC[SoundType.Rev] = AC_Rev;
        DicAC[SoundType.ShieldBreak] = AC_ShieldBreak;
        DicAC[SoundType.ShieldLost] = AC_ShieldLost;
        DicAC[SoundType.CountDown] = AC_CountDown;
        DicAC[SoundType.Wind] = AC_Wind;
        DicAC[SoundType.BGM_Normal] = AC_BGM_Normal;
        DicAC[SoundType.HitCombo] = AC_HitCombo;
        DicAC[SoundType.OmoideReaction] = AC_OmoideReaction;
        DicAC[SoundType.HowaHowa] = AC_HowaHowa;
        DicAC[SoundType.RabbitJump] = AC_RabbitJump;
        DicAC[SoundType.DroneAppear] = AC_DroneAppear;
        DicAC[SoundType.ComboFail] = AC_ComboFail;
        DicAC[SoundType.DoorWakeUp] = AC_DoorWakeUp;
        DicAC[SoundType.DoorAir] = AC_DoorAir;
        DicAC[SoundType.DoorLock] = AC_DoorLock;
        DicAC[SoundType.DoorMove] = AC_DoorMove;
        DicAC[SoundType.Charge] = AC_Charge;
        DicAC[SoundType.HeartBreak] = AC_HeartBreak;
        DicAC[SoundType.LastShoot] = AC_LastShoot;
        DicAC[SoundType.Fever] = AC_Fever;
        DicAC[SoundType.AxeManReady] = AC_AxeManReady;
        DicAC[SoundType.AxeManTalk01] = AC_AxeManTalk01;
        DicAC[SoundType.AxeManTalk02] = AC_AxeManTalk02;
    }

    /// <summary>
    /// Plays the type's sound once on the effect source; effects overlap. Where the type has other takes, one of
    /// them plays (the next step up for a quick run of taps, otherwise one that did not play last); a second
    /// start in the same frame is a few milliseconds behind the first, so the two never add up to one loud spike.
    /// </summary>
    public void PlayOneShot(SoundType soundType)
    {
        if (!DicAC.TryGetValue(soundType, out var clip)) return;
        if (!Audio_SE.Alive() || clip == null) return;
        Audio_SE.Loop = false;
        Audio_SE.Pitch = 1f;
        var now = Time.UnscaledTime;
        var frame = Time.FrameCount;
        var seen = lastStart.TryGetValue(soundType, out var last);
        var count = seen && last.Frame == frame ? last.Count + 1 : 0;
        var take = 0;
        if (Variants.TryGetValue(soundType, out var set) && set.Clips.Count > 1 && ReferenceEquals(set.Clips[0], clip))
        {
            take = ChooseTake(set, seen, last.At, last.Take, now, count);
            clip = set.Clips[take];
        }
        lastStart[soundType] = (frame, count, now, take);
        Audio_SE.PlayOneShot(clip, 1f, count * StaggerSeconds);
        EffectStarted?.Invoke(soundType);
    }

    int ChooseTake(SoundVariants set, bool seen, float lastAt, int lastTake, float now, int sameFrame)
    {
        var n = set.Clips.Count;
        if (set.Rising) return seen && (now - lastAt <= RisingGapSeconds || sameFrame > 0) ? Math.Min(n - 1, lastTake + 1) : 0;
        // Any take but the one just heard.
        shuffle ^= shuffle << 13;
        shuffle ^= shuffle >> 17;
        shuffle ^= shuffle << 5;
        if (!seen) return (int)(shuffle % (uint)n);
        return (lastTake + 1 + (int)(shuffle % (uint)(n - 1))) % n;
    }

    /// <summary>
    /// Starts the type's music from its beginning, looping; the music already playing starts over. What was
    /// sounding fades away under the new start rather than being cut off.
    /// </summary>
    public void PlayBGM(SoundType soundType)
    {
        if (!Audio_BGM.Alive() || !DicAC.TryGetValue(soundType, out var clip) || clip == null) return;
        if (Audio_Air.Alive()) Audio_Air.FadeOut(AirOutSeconds, pause: false);
        Audio_BGM.FadeOut(MusicFadeSeconds, pause: false);
        Audio_BGM.Time = 0f;
        Audio_BGM.Clip = clip;
        Audio_BGM.Loop = true;
        Audio_BGM.Play();
        Audio_BGM.FadeIn(MusicStartSeconds);
    }

    /// <summary>
    /// Pauses the music, fading it out over about a second to its beat first (it no longer counts as playing
    /// from the call on), while the air comes in under it; the next <see cref="PlayBGM"/> starts from the
    /// beginning all the same, and the air leaves.
    /// </summary>
    public void StopBGM()
    {
        if (!Audio_BGM.Alive()) return;
        Audio_BGM.FadeOut(MusicFadeSeconds, pause: true);
        if (!Audio_Air.Alive() || AC_Air == null || Audio_Air.IsPlaying) return;
        Audio_Air.Clip = AC_Air;
        Audio_Air.Loop = true;
        Audio_Air.Time = 0f;
        Audio_Air.Play();
        Audio_Air.FadeIn(AirInSeconds);
    }

    public bool BGMIsPlaying() => Audio_BGM.Alive() && Audio_BGM.IsPlaying;

    /// <summary>Plays the type's sound as a loop on the effect source, until <see cref="SELoopEnd"/>.</summary>
    public void SELoopStart(SoundType soundType)
    {
        if (!Audio_SE.Alive() || !DicAC.TryGetValue(soundType, out var clip) || clip == null) return;
        Audio_SE.Loop = true;
        Audio_SE.Clip = clip;
        Audio_SE.Play();
        EffectStarted?.Invoke(soundType);
    }

    public void SELoopEnd()
    {
        if (!Audio_SE.Alive()) return;
        Audio_SE.Loop = false;
        Audio_SE.Stop();
    }
}

/// <summary>Takes of one effect, the first being its own clip; rising ones are played up a step at a time.</summary>
public sealed record SoundVariants(IReadOnlyList<AudioClip> Clips, bool Rising = false);
