
namespace Towerward.Character;

/// <summary>
/// What a rescue freezes while the player holds her hand or pets her, and gives back when she walks again.
/// The two rescues share it so they can never disagree about what is frozen.
/// </summary>
public static class RescueSwitches
{
    /// <summary>Raised with true when a rescue freezes play and with false when it gives it back; the road's extras
    /// (touch picking, shooting, fever, speed-up, combos, pick-up labels, drone pointers) follow it.</summary>
    public static event Action<bool>? Frozen;

    static RescueSwitches() => GameLoop.RegisterStaticReset(() => Frozen = null);

    public static void Freeze(MainSceneParam? param)
    {
        Frozen?.Invoke(true);
        var ui = param?.UIManager;
        if (ui.Alive()) ui!.HideAllUI();
    }

    /// <summary>Health back to half, the road walking at normal speed and the camera back on the road.</summary>
    public static void Restore(CharactorCR? girl, MainSceneParam? param)
    {
        DataCR.Instance.HP = 50f;
        if (girl.Alive())
        {
            girl!.EyeStatus = CharactorCR.EyeStatusType.Normal;
            girl.HP = DataCR.Instance.HP;
        }
        if (param == null) return;
        if (param.Ground.Alive()) param.Ground!.Speed = 1f;
        if (param.Camera.Alive()) param.Camera!.ToCenter();
        if (param.UIManager.Alive()) param.UIManager!.AllowShowUI = true;
        Frozen?.Invoke(false);
    }

    /// <summary>The lid of her basket stays open while the little arm is out of it.</summary>
    public static void Lid(CharactorCR? girl, bool open)
    {
        var lid = girl.Alive() ? girl!.FutaCR : null;
        if (lid.Alive()) lid!.FutaOpen = open;
    }

    /// <summary>The camera close on her, as both rescues frame her.</summary>
    public static void CameraToGirl(CharactorCR girl, MainSceneParam? param)
    {
        var camera = param?.Camera;
        if (!camera.Alive()) return;
        var p = girl.GunBaseWorldPosition;
        camera!.SetTarget(new Microsoft.Xna.Framework.Vector2(p.X, p.Y), 1.0f, 1.5f, 1.0f);
    }

    /// <summary>The joyful end of a rescue: the counts, both records saved, the sound and the soft glow.</summary>
    public static void Celebrate(MainSceneParam? param)
    {
        var data = DataCR.Instance;
        data.SaveGameInfo(true);
        data.SaveFixedInfo(true);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.HowaHowa);
        if (param?.ParticleManager.Alive() == true) param.ParticleManager!.Play(ParticleType.HowaHowa);
    }
}
