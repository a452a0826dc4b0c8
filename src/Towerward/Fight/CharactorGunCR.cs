using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The girl's gun: a magazine that grows with her level, a reload that starts only when it is empty (there is no
/// manual reload), the aim toward the finger, and the cartridge thrown out with every shot.
/// </summary>
public sealed class CharactorGunCR : Component
{
    /// <summary>The girl's state machine: the trigger "Shoot" and the float "GunDirection".</summary>
    public Animator? Animator;
    /// <summary>Pivot of the gun; aim angles are measured from here and the camera frames it in the stance.</summary>
    public Transform? GunBasePosition;
    public CartridgeGenerator? CartridgeGenerator;

    public int Ammo;
    public int MagazineSize;
    public float ReloadTime;
    public float ReloadTimer;

    /// <summary>A reload is running; the executioner presses his attack while it does.</summary>
    public bool NowReloading { get; private set; }

    /// <summary>A bullet left the gun (the muzzle flash listens).</summary>
    public event Action? Fired;

    public const string ShootTrigger = "Shoot";
    public const string GunDirectionParameter = "GunDirection";

    /// <summary>Full magazine and reload time for her level, no reload running.</summary>
    public void InitGunStatus()
    {
        var level = DataCR.Instance.Level;
        ReloadTime = Constants.Instance.ReloadSpeed(level);
        MagazineSize = Constants.Instance.MagazineSize(level);
        Ammo = MagazineSize;
        NowReloading = false;
    }

    /// <summary>One bullet: the bang, the recoil and a cartridge; an empty magazine only clicks.</summary>
    public void Shoot()
    {
        if (Ammo <= 0)
        {
            SE(SoundCR.SoundType.NoAmmo);
            return;
        }
        SE(SoundCR.SoundType.Shoot);
        if (Animator != null && Animator.HasParameter(ShootTrigger)) Animator.SetTrigger(ShootTrigger);
        CartridgeGenerator?.GenerateCartridge();
        Fired?.Invoke();
        Ammo -= 1;
        var panel = ReloadPanel();
        panel?.UpdateInfo(Ammo);
        if (Ammo > 0) return;
        NowReloading = true;
        ReloadTimer = 0f;
        if (panel == null) return;
        panel.ShowCover = true;
        if (panel.ImageReloading != null) panel.ImageReloading.FillAmount = 0f;
    }

    /// <summary>Turns the gun toward a world point: "GunDirection" is the angle over 180 (0 right, 0.5 straight up).</summary>
    public void UpdateGunDirection(Vector3 touchPosition)
    {
        var pivot = GunBasePosition != null ? GunBasePosition.Position : Transform.Position;
        var angle = MathF.Atan2(touchPosition.Y - pivot.Y, touchPosition.X - pivot.X) * 57.29578f;
        GunDirection = angle / 180f;
        if (Animator != null && Animator.HasParameter(GunDirectionParameter)) Animator.SetFloat(GunDirectionParameter, angle / 180f);
    }

    /// <summary>The last aim (−1…1), as the state machine holds it too when it has the parameter.</summary>
    public float GunDirection { get; private set; } = 0.5f;

    protected internal override void Update()
    {
        if (!NowReloading) return;
        ReloadTimer += Time.DeltaTime;
        var panel = ReloadPanel();
        if (ReloadTimer >= ReloadTime)
        {
            NowReloading = false;
            Ammo = MagazineSize;
            if (panel == null) return;
            panel.ShowCover = false;
            panel.UpdateInfo(Ammo);
            return;
        }
        if (panel?.ImageReloading != null) panel.ImageReloading.FillAmount = ReloadTime > 0f ? ReloadTimer / ReloadTime : 1f;
    }

    static PanelReloadCR? ReloadPanel()
    {
        var ui = MainSceneCR.Instance?.Param.UIManager;
        return ui.Alive() && ui.GetUIShowing(UIType.Reload) is PanelReloadCR p && p.GameObject.ActiveSelf && p.Show ? p : null;
    }

    static void SE(SoundCR.SoundType type) => MainSceneCR.Instance?.SE(type);
}
