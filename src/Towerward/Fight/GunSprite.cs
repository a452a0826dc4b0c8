namespace Towerward.Fight;

/// <summary>
/// The gun in the girl's hand: shown while it is drawn, turned toward where she aims, with a flash at the muzzle
/// for each bullet. Pointing to the left it is mirrored so it never hangs upside down.
/// </summary>
public sealed class GunSprite : Component
{
    public CharactorGunCR? Gun;
    public SpriteRenderer? Renderer;
    public SpriteRenderer? Flash;
    public float FlashTime = 0.06f;

    float flashTimer;
    bool hooked;

    static IGunHolder? Holder => MainSceneCR.Instance?.Param.ShootingCR?.Holder;

    protected internal override void Start()
    {
        if (Gun == null || hooked) return;
        Gun.Fired += OnFired;
        hooked = true;
    }

    protected internal override void OnDestroy()
    {
        if (Gun != null && hooked) Gun.Fired -= OnFired;
    }

    void OnFired() => flashTimer = FlashTime;

    protected internal override void LateUpdate()
    {
        var drawn = Holder?.GunDrawn ?? false;
        if (Renderer != null) Renderer.Enabled = drawn;
        var angle = (Gun?.GunDirection ?? 0.5f) * 180f;
        Transform.LocalRotation = angle;
        var left = angle > 90f || angle < -90f;
        if (Renderer != null) Renderer.FlipY = left;
        flashTimer -= Time.DeltaTime;
        if (Flash != null) Flash.Enabled = drawn && flashTimer > 0f;
    }
}
