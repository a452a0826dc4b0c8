/*
 * Builds the object tree that plays a scene's sound: a root carrying SoundCR, with three child
 * objects that each hold one AudioSource, for effects, music and the air under a pause. The clips
 * come from SoundLibrary, whose members Air, Variants and Clip are reached by the static using.
 * Its tables are built once per process, so each player made here shares the same clip objects,
 * while the sources and their volumes are its own.
 */
using static Towerward.Content.Sound.SoundLibrary;
using static Towerward.Fx.SoundCR;

namespace Towerward.Content.Sound;

/// <summary>Builds a scene's sound player: the effect source, the music source and every clip in its place.</summary>
public static class SoundPlayer
{
    /// <summary>Both sources start at half volume, the stored settings' default, until the scene sets its own.</summary>
    public const float DefaultVolume = 0.5f;

    /// <summary>
    /// Reading Variants and Clip builds SoundLibrary's lazy tables if nothing has yet, so a
    /// SoundType without a patch throws from here, after the root and its sources have been made.
    /// Lazy keeps that exception, and later calls throw it again.
    /// </summary>
    public static SoundCR Create(Transform? parent = null)
    {
        var root = new GameObject("Sound", parent);
        var se = new GameObject("Audio_SE", root.Transform).AddComponent<AudioSource>();
        var bgm = new GameObject("Audio_BGM", root.Transform).AddComponent<AudioSource>();
        var air = new GameObject("Audio_Air", root.Transform).AddComponent<AudioSource>();
        // Equal volumes keep the balance set in SoundLevels: a tap at −12 and music at −16.5 stay
        // 4.5 LU apart, since halving both lowers each by about 6 dB.
        se.Volume = DefaultVolume;
        bgm.Volume = DefaultVolume;
        air.Volume = DefaultVolume;
        // Loop belongs to the source, not the clip, so music and air need sources apart from the
        // effects, which are not set to loop here.
        bgm.Loop = true;
        air.Loop = true;
        // The initializer runs before AddComponent is called, so SoundCR already holds its sources
        // and clips when it is attached. In "Variants = Variants" the left side is SoundCR's
        // member and the right side SoundLibrary's.
        return root.AddComponent(new SoundCR
        {
            Audio_SE = se,
            Audio_BGM = bgm,
            Audio_Air = air,
            AC_Air = Air,
            Variants = Variants,
            AC_ItemPickUp = Clip(SoundType.ItemPickUp),
            AC_ItemEat = Clip(SoundType.ItemEat),
            AC_FutaOpen = Clip(SoundType.FutaOpen),
            AC_FutaClose = Clip(SoundType.FutaClose),
            AC_Falling = Clip(SoundType.Falling),
            AC_Landing = Clip(SoundType.Landing),
            AC_AxeSwing = Clip(SoundType.AxeSwing),
            AC_Ship = Clip(SoundType.Ship),
            AC_Shoot = Clip(SoundType.Shoot),
            AC_Guard = Clip(SoundType.Guard),
            AC_Attack = Clip(SoundType.Attack),
            AC_Dodge = Clip(SoundType.Dodge),
            AC_Cartridge = Clip(SoundType.Cartridge),
            AC_LevelUp = Clip(SoundType.LevelUp),
            AC_NoAmmo = Clip(SoundType.NoAmmo),
            AC_Alert = Clip(SoundType.Alert),
            AC_BattleStart = Clip(SoundType.BattleStart),
            AC_TakeGun = Clip(SoundType.TakeGun),
            AC_BGM_Battle = Clip(SoundType.BGM_Battle),
            AC_ChargeAlert = Clip(SoundType.ChargeAlert),
            AC_MachineHit = Clip(SoundType.MachineHit),
            AC_Critical = Clip(SoundType.Critical),
            AC_Miss = Clip(SoundType.Miss),
            AC_Button = Clip(SoundType.Button),
            AC_Cancel = Clip(SoundType.Cancel),
            AC_ItemTouch = Clip(SoundType.ItemTouch),
            AC_Combo = Clip(SoundType.Combo),
            AC_NewItem = Clip(SoundType.NewItem),
            AC_ExpUp = Clip(SoundType.ExpUp),
            AC_OmoideUnlocked = Clip(SoundType.OmoideUnlocked),
            AC_HeavyAxeAttack = Clip(SoundType.HeavyAxeAttack),
            AC_BigManDown = Clip(SoundType.BigManDown),
            AC_Rev = Clip(SoundType.Rev),
            AC_ShieldBreak = Clip(SoundType.ShieldBreak),
            AC_ShieldLost = Clip(SoundType.ShieldLost),
            AC_CountDown = Clip(SoundType.CountDown),
            AC_Wind = Clip(SoundType.Wind),
            AC_BGM_Normal = Clip(SoundType.BGM_Normal),
            AC_HitCombo = Clip(SoundType.HitCombo),
            AC_OmoideReaction = Clip(SoundType.OmoideReaction),
            AC_HowaHowa = Clip(SoundType.HowaHowa),
            AC_RabbitJump = Clip(SoundType.RabbitJump),
            AC_DroneAppear = Clip(SoundType.DroneAppear),
            AC_ComboFail = Clip(SoundType.ComboFail),
            AC_DoorWakeUp = Clip(SoundType.DoorWakeUp),
            AC_DoorAir = Clip(SoundType.DoorAir),
            AC_DoorLock = Clip(SoundType.DoorLock),
            AC_DoorMove = Clip(SoundType.DoorMove),
            AC_Charge = Clip(SoundType.Charge),
            AC_HeartBreak = Clip(SoundType.HeartBreak),
            AC_LastShoot = Clip(SoundType.LastShoot),
            AC_Fever = Clip(SoundType.Fever),
            AC_AxeManReady = Clip(SoundType.AxeManReady),
            AC_AxeManTalk01 = Clip(SoundType.AxeManTalk01),
            AC_AxeManTalk02 = Clip(SoundType.AxeManTalk02),
        });
    }
}
