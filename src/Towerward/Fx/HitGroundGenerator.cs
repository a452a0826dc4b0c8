/*
 * Takes a sleeping or new mark from the pool for each strike, then sizes and places it before
 * waking it.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Fx;

/// <summary>Marks where shots strike the road: larger near the viewer, smaller toward the horizon.</summary>
public sealed class HitGroundGenerator : Component
{
    public Template? HitGroundTemplate;
    public float Y_Horizon = 0.4f;
    public float Y_Min = -1.5f;
    public float MinScale = 0.3f;
    public float MaxScale = 1f;
    public readonly List<HitEffectCR> Pool = new();

    public void HitGround(Vector3 pos)
    {
        if (pos.Y > Y_Horizon) return;
        var mark = HitEffectPool.Take(Pool, HitGroundTemplate, Transform);
        if (mark == null) return;
        // Linear in height: with the defaults, Y -1.5 gives 1, -0.55 gives 0.65 and 0.4 gives 0.3.
        var scale = MinScale + (MaxScale - MinScale) * (1f - (pos.Y - Y_Min) / (Y_Horizon - Y_Min));
        mark.Transform.SetParent(Transform);
        mark.Transform.LocalScale = new Vector3(scale, scale, 1f);
        mark.Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        // Waking the mark also claims it, since Take hands out only inactive ones.
        mark.GameObject.SetActive(true);
    }
}
