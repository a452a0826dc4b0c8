using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// Throws a cartridge out of the gun's port with each shot. At most fifteen exist: the sixteenth throw takes the
/// oldest back to the port, wherever it lies, so they never pile up without bound.
/// </summary>
public sealed class CartridgeGenerator : Component
{
    public Template? CartridgeTemplate;
    public Transform? GeneratePosition;
    /// <summary>The girl's state machine, read for "GunDirection".</summary>
    public Animator? Animator;
    /// <summary>The gun, whose last aim says whether the cartridge flies behind her.</summary>
    public CharactorGunCR? Gun;
    public Vector2 Velocity = new(0.8f, 2.5f);
    public const float AngularVelocity = 3600f;
    public const int MaxCartridgeCount = 15;

    /// <summary>Oldest first.</summary>
    public readonly List<CartridgeCR> Pool = new(MaxCartridgeCount);

    /// <summary>Aimed this high or more, the cartridge flies behind her.</summary>
    public const float BehindDirection = 0.37f;

    /// <summary>Real seconds after one cartridge's clink during which no other cartridge starts one.</summary>
    public const float ClinkCooldown = 0.06f;
    float lastClink = float.NegativeInfinity;

    /// <summary>Whether a cartridge may clink now (and, if so, counts it as the latest clink).</summary>
    public bool TakeClink()
    {
        var now = Time.UnscaledTime;
        if (now - lastClink < ClinkCooldown) return false;
        lastClink = now;
        return true;
    }

    public void GenerateCartridge()
    {
        CartridgeCR cartridge;
        if (Pool.Count < MaxCartridgeCount)
        {
            if (CartridgeTemplate == null) return;
            var go = GameObject.Instantiate(CartridgeTemplate);
            cartridge = go.GetComponent<CartridgeCR>() ?? throw new InvalidOperationException("The cartridge template has no CartridgeCR.");
        }
        else
        {
            cartridge = Pool[0];
            Pool.RemoveAt(0);
        }
        Pool.Add(cartridge);

        cartridge.ResetForThrow();
        cartridge.Generator = this;
        var at = GeneratePosition != null ? GeneratePosition.Position : Transform.Position;
        var parent = MainSceneCR.Instance?.Transform;
        if (cartridge.Transform.Parent != parent) cartridge.Transform.SetParent(parent, worldPositionStays: true);
        cartridge.Transform.Position = at;
        // One still in play is simply taken back to the port: switching it off and on would rebuild its body.
        if (!cartridge.GameObject.ActiveSelf) cartridge.GameObject.SetActive(true);

        var direction = Gun != null ? Gun.GunDirection
            : Animator != null && Animator.HasParameter(CharactorGunCR.GunDirectionParameter) ? Animator.GetFloat(CharactorGunCR.GunDirectionParameter) : 0f;
        if (direction >= BehindDirection)
        {
            cartridge.SetSortingLayer("Ground");
            cartridge.SortingLayerIsGround = true;
        }
        else cartridge.SetSortingLayer("Charactor");

        var body = cartridge.Rigidbody;
        if (body == null) return;
        body.Position = new Vector2(at.X, at.Y);
        body.Rotation = 0f;
        body.Velocity = new Vector2(Rand.Range(0.9f * Velocity.X, 1.1f * Velocity.X), Rand.Range(0.9f * Velocity.Y, 1.1f * Velocity.Y));
        body.AngularVelocity = AngularVelocity;
    }

    /// <summary>After each ground frame: every active cartridge moves with the road.</summary>
    public void OnUpdateGroundFrame(int addStep)
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var c = Pool[i];
            if (c.IsAlive && c.GameObject.ActiveSelf) c.OnUpdateGroundFrame(addStep);
        }
    }

    /// <summary>The battle is over: every cartridge lying about gets its way out along the road.</summary>
    public void SetGroundMoverSetting()
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var c = Pool[i];
            if (c.IsAlive && c.GameObject.ActiveSelf) c.StartRiding();
        }
    }

    public int ActiveCount
    {
        get
        {
            var n = 0;
            for (var i = 0; i < Pool.Count; i++) if (Pool[i].IsAlive && Pool[i].GameObject.ActiveSelf) n++;
            return n;
        }
    }
}
