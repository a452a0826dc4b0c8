using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The trigger finger. While the finger is down the gun follows it; when it is lifted the gun fires at the release
/// point and whatever shootable thing lies topmost under it is hit. Also keeps the shield charges of the battle.
/// Reads the touch on its own every frame; nobody routes touches to it.
/// </summary>
public sealed class ShootingCR : Component
{

    /// <summary>Master switch: off while another event owns the screen.</summary>
    public bool AllowShooting { get; internal set; } = true;

    /// <summary>The shortest time between two shots; a release inside it is lost.</summary>
    public float ShootInterVal = 0.05f;
    public float ShootTimer;

    /// <summary>Shield charges left in this battle; set full when the fight begins, lowered by each absorbed blow.</summary>
    public int Shield;

    /// <summary>Only objects with one of these tags can be hit, in this order.</summary>
    public readonly List<string> TargetTags = new() { "Rabbit", "Drone", "AxeMan" };

    /// <summary>Layers a shot can strike (cartridges and the floor they bounce on are not among them).</summary>
    public int TargetLayers = ~(1 << CartridgeCR.PhysicsLayer);

    /// <summary>Who holds the gun; the scene hands it over when the girl is built.</summary>
    public IGunHolder? Holder;
    public CharactorGunCR? Gun;

    /// <summary>A shot with a bullet in it left the gun (an empty click is not one); whether it struck a target.</summary>
    public event Action<bool>? Shot;

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;

    protected internal override void Update()
    {
        ShootTimer += Time.DeltaTime;
        if (ShootTimer < ShootInterVal || !AllowShooting) return;

        var phase = GunTouch.Phase();
        if (phase is TouchInfo.Began or TouchInfo.Moved)
        {
            Gun?.UpdateGunDirection(GunTouch.WorldPosition());
            return;
        }
        if (phase != TouchInfo.Ended) return;
        Release(GunTouch.WorldPosition());
    }

    /// <summary>The finger was lifted at <paramref name="touchPos"/> (world): fire, or draw at a target.</summary>
    public void Release(Vector3 touchPos)
    {
        var target = FindTarget(touchPos);
        var gun = Gun;
        if (gun == null) return;
        if (Holder?.GunDrawn == true)
        {
            // An empty click is only the click: no mark, no hit, the shield panel stays where it is.
            var bullets = gun.Ammo;
            if (bullets > 0 && ShieldPanel() is { } shield) shield.Small = true;
            gun.Shoot();
            ShootTimer = 0f;
            if (bullets <= 0) return;
            Shot?.Invoke(target != null);
            if (target != null)
            {
                Param?.ParticleManager?.Play(ParticleType.HitSpark, touchPos);
                target.Shooted(touchPos);
            }
            else
            {
                MainSceneCR.Instance?.SE(SoundCR.SoundType.Miss);
                Param?.HitGroundGenerator?.HitGround(touchPos);
            }
            return;
        }
        if (target == null || Holder == null) return;
        // She draws only from her walk: the same lift may have opened the menu or a rescue this frame, and a draw
        // then would take the pose they wait for (and hold the gun out at a drone the menu froze) for good.
        if (Param?.Charactor is { } girl && girl.IsAlive && girl.Status != CharactorCR.StatusType.Walk) return;
        // The quick draw: the first shot always has a bullet and always hits.
        gun.Ammo = Constants.Instance.MagazineSize(DataCR.Instance.Level);
        gun.Shoot();
        Shot?.Invoke(true);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.MachineHit);
        ShootTimer = 0f;
        Param?.ParticleManager?.Play(ParticleType.HitSpark, target.Transform.Position);
        target.Shooted(touchPos);
        Holder.QuickDraw();
    }

    /// <summary>The topmost collider under the point, if it is a shootable object with one of the target tags.</summary>
    public ShootedObjectBase? FindTarget(Vector3 touchPos)
    {
        var collider = Physics2D.OverlapPoint(new Vector2(touchPos.X, touchPos.Y), TargetLayers);
        if (collider == null) return null;
        var target = collider.GameObject.GetComponent<ShootedObjectBase>();
        if (target == null) return null;
        var tag = target.GameObject.Tag;
        for (var i = 0; i < TargetTags.Count; i++)
            if (string.Equals(TargetTags[i], tag, StringComparison.Ordinal)) return target;
        return null;
    }

    PanelShieldCR? ShieldPanel()
    {
        var ui = Param?.UIManager;
        return ui.Alive() && ui.GetUIShowing(UIType.Shield) is PanelShieldCR p && p.GameObject.ActiveSelf && p.Show ? p : null;
    }
}
