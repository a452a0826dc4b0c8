using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// The soft shadow under a standing figure. The shadow lies at the figure's feet (this object's origin) on the
/// road; when the part of the figure that can leave the ground (<see cref="Body"/>: a jump, a hop) rises, the
/// shadow stays where it is and shrinks, so the figure is seen to be in the air rather than floating.
/// </summary>
public sealed class ContactShadowCR : Component
{
    /// <summary>The shadow's picture, a child of this object at its feet.</summary>
    public SpriteRenderer? Shadow;

    /// <summary>The part that can leave the ground; none keeps the shadow as it is.</summary>
    public Transform? Body;

    /// <summary>World units of lift at which the shadow is smallest.</summary>
    public float FadeHeight = 0.35f;

    /// <summary>The shadow's size, relative to standing, at <see cref="FadeHeight"/> and above.</summary>
    public float MinScale = 0.45f;

    /// <summary>The size the shadow has when the figure stands (scaled with the figure by its parent).</summary>
    public float StandScale = 1f;

    /// <summary>How much smaller the shadow is now (1 standing).</summary>
    public float LiftScale { get; private set; } = 1f;

    protected internal override void LateUpdate()
    {
        if (Shadow == null || Body == null) return;
        var lift = Body.Position.Y - Transform.Position.Y;
        var t = FadeHeight > 0f ? Math.Clamp(lift / FadeHeight, 0f, 1f) : 0f;
        LiftScale = 1f - t * (1f - MinScale);
        var s = StandScale * LiftScale;
        Shadow.Transform.LocalScale = new Vector3(s, s, 1f);
    }
}
