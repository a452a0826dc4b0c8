using Microsoft.Xna.Framework;

namespace Towerward.Targets;

/// <summary>
/// One drone carrying a container across the sky. A shot on its body brings it down at once; its container
/// takes three hits. Either way it scatters trash onto the road below (more from a gold one). The flight and
/// the fall are its clip; the clip's end puts it back in the pool.
/// </summary>
public sealed class DroneCR : ShootedObjectBase
{
    public const string FlightState = "Flight";
    public const string CalmState = "Calm";
    public const int StartHP = 3;
    /// <summary>Items a downed drone scatters (the road adds one more).</summary>
    public const int DropCount = 4;
    public const int GoldDropCount = 10;

    /// <summary>Its state machine: bool "Destroy" (the fall), trigger "Damage" (a hit on the container).</summary>
    public Animator? Animator;
    public PanelDroneManager? PanelDroneManager;
    public bool Gold;
    public float MaxScale = 1f;
    public int HP = StartHP;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    /// <summary>The speed its clip plays at: 0 while the game is frozen.</summary>
    public float PlaybackSpeed => Animator?.Speed ?? 0f;

    /// <summary>Starts the flight clip from its first frame: a reused drone must not carry on where its last flight ended.</summary>
    internal void StartFlight(bool paused)
    {
        if (Animator == null) return;
        Animator.Play(FlightState, 0, 0f);
        if (Animator.Controller?.Layers.Count > 1) Animator.Play(CalmState, 1, 0f);
        Animator.Speed = paused ? 0f : 1f;
        if (PanelDroneManager.Alive()) PanelDroneManager.Enabled = true;
    }

    internal void SetPlaybackSpeed(float speed)
    {
        if (Animator != null) Animator.Speed = speed;
    }

    /// <summary>A shot on the body: down at once. A paused drone cannot be hit here, nor one already falling.</summary>
    public override void Shooted(Vector3 touchPos)
    {
        if (!(PlaybackSpeed > 0f)) return;
        // The fall is only for show; another shot must not scatter a second load of trash.
        if (HP <= 0) return;
        SE(SoundCR.SoundType.Critical);
        HP = 0;
        DropItems();
        DestroyAnimation();
    }

    /// <summary>A shot on the container (it works on a paused drone too): three of them bring the drone down.</summary>
    public void Damage()
    {
        if (HP <= 0) return;
        HP -= 1;
        if (HP <= 0)
        {
            SE(Gold ? SoundCR.SoundType.Critical : SoundCR.SoundType.MachineHit);
            DropItems();
            DestroyAnimation();
            return;
        }
        SE(SoundCR.SoundType.MachineHit);
        DamageAnimation();
        var particles = Param?.ParticleManager;
        if (particles.Alive()) particles.Play(ParticleType.HitSpark, Transform.Position);
    }

    /// <summary>The crate's load rains onto the road below, unlabelled (the road adds one to the count).</summary>
    void DropItems() => Param?.FalledItemManager?.GenerateDropItems(this, Gold ? GoldDropCount : DropCount, false);

    /// <summary>Counts the kill (kept across runs), ends the drone lesson and lets the drone fall apart.</summary>
    public void DestroyAnimation()
    {
        var data = DataCR.Instance;
        data.DroneDestroyCount += 1;
        if (Gold) data.GoldDroneDestroyCount += 1;
        Param?.DroneManager?.OnDroneShot(this);
        data.AddGameFlag(GameFlagType.Tut_Drone);
        Param?.UIManager?.HideUI(UIType.PanelTutrial_Drone);
        // A falling drone is nothing to aim at any more: its pointer goes at once and stays away.
        if (PanelDroneManager.Alive())
        {
            PanelDroneManager.Show = false;
            PanelDroneManager.Enabled = false;
        }
        Animator?.SetBool("Destroy", true);
    }

    public void DamageAnimation() => Animator?.SetTrigger("Damage");

    /// <summary>Ready for another flight.</summary>
    public void ResetParam()
    {
        Animator?.SetBool("Destroy", false);
        Animator?.ResetTrigger("Damage");
        HP = StartHP;
    }

    public void SE(SoundCR.SoundType soundType) => MainSceneCR.Instance?.SE(soundType);

    /// <summary>The clips' entry: animation events carry the sound type as its number.</summary>
    public void SE(int soundType) => SE((SoundCR.SoundType)soundType);

    /// <summary>Clip event while the drone is in sight: the girl may draw on it.</summary>
    public void QuickDrawCheck() => Param?.DroneManager?.QuickDrawCheck();

    /// <summary>End of its flight or of its fall: back to the pool.</summary>
    public void OnInActive()
    {
        Param?.UIManager?.HideUI(UIType.PanelTutrial_Drone);
        if (PanelDroneManager.Alive()) PanelDroneManager.Show = false;
        GameObject.SetActive(false);
    }
}
