
namespace Towerward.Character;

/// <summary>
/// What a rescue freezes while the player holds her hand or pets her, and gives back when she walks again.
/// The two rescues share it so they can never disagree about what is frozen.
/// </summary>
public static class RescueSwitches
{
    /// <summary>
    /// A rescue already under way (the lesson's first hand-holding, a debug key) is not replaced by another: the walk
    /// loop's low-health check of the next ground frame would otherwise start one on top of it.
    /// </summary>
    public static bool AlreadyRescuing(CharactorCR? girl)
    {
        if (!girl.Alive() || girl.Status is not (CharactorCR.StatusType.Handbreak or CharactorCR.StatusType.Handbreak_NadeNade)) return false;
        Log.Info("Rescue: one is already under way.");
        return true;
    }

    /// <summary>What a rescue holds: item touches, the gun, fever, the combos, the labels, the walk and (once its
    /// first panel is up) the panel gate.</summary>
    const Held Holding = Held.Touch | Held.Shooting | Held.Fever | Held.CountDown | Held.Labels | Held.Walk;

    /// <summary>
    /// Item touches and shooting off, fever paused, any speed-up ended, combos stopped, pointers hidden, panels
    /// cleared, and the rescue's heart-break panel up behind a closed gate.
    /// </summary>
    public static void Freeze(MainSceneParam? param, Component owner)
    {
        if (param == null) return;
        var holds = MainSceneCR.Instance?.Holds;
        if (param.SpeedUpEffect.Alive()) param.SpeedUpEffect.SpeedUpTime = 0f;
        if (param.DroneManager.Alive()) param.DroneManager.PanelDroneShow(false);
        if (param.UIManager.Alive()) param.UIManager.HideAllUI();
        holds?.Take(HoldName.Rescue, Holding | Held.Panels, owner);
        holds?.ShowPanel(UIType.HeartBreak);
    }

    /// <summary>The rescue's own panels, past its closed gate.</summary>
    public static UIBase? ShowPanel(UIType type) => MainSceneCR.Instance?.Holds.ShowPanel(type);

    /// <summary>The petting is done: panels may come up again while she turns back to the road.</summary>
    public static void OpenGate() => MainSceneCR.Instance?.Holds.Remove(HoldName.Rescue, Held.Panels);

    /// <summary>Health back to half, the road walking at normal speed and the camera back on the road.</summary>
    public static void Restore(CharactorCR? girl, MainSceneParam? param)
    {
        DataCR.Instance.HP = 50f;
        if (girl.Alive())
        {
            girl.EyeStatus = CharactorCR.EyeStatusType.Normal;
            girl.HP = DataCR.Instance.HP;
        }
        if (param == null) return;
        var holds = MainSceneCR.Instance?.Holds;
        holds?.Keep(HoldName.Rescue, Held.None, false, girl ?? (object)nameof(RescueSwitches));
        // Her rescue clips stopped the walk too; the rescue's end sets it going.
        holds?.Keep(HoldName.Pose, Held.None, false, girl ?? (object)nameof(RescueSwitches));
        holds?.ReturnCamera();
        if (param.DroneManager.Alive()) param.DroneManager.PanelDroneShow(true);
    }

    /// <summary>The lid of her basket stays open while the little arm is out of it.</summary>
    public static void Lid(CharactorCR? girl, bool open)
    {
        var lid = girl.Alive() ? girl.FutaCR : null;
        if (lid.Alive()) lid.FutaOpen = open;
    }

    /// <summary>The camera close on her, as both rescues frame her.</summary>
    public static void CameraToGirl(CharactorCR girl, MainSceneParam? param)
    {
        var camera = param?.Camera;
        if (!camera.Alive()) return;
        var p = girl.GunBaseWorldPosition;
        camera.SetTarget(new Microsoft.Xna.Framework.Vector2(p.X, p.Y), 1.0f, 1.5f, 1.0f);
    }

    /// <summary>The joyful end of a rescue: the counts, both records saved, the sound and the soft glow.</summary>
    public static void Celebrate(MainSceneParam? param)
    {
        var data = DataCR.Instance;
        data.SaveGameInfo(true);
        data.SaveFixedInfo(true);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.HowaHowa);
        if (param?.ParticleManager.Alive() == true) param.ParticleManager.Play(ParticleType.HowaHowa);
    }
}
