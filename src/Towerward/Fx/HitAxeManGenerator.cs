using Microsoft.Xna.Framework;

namespace Towerward.Fx;

/// <summary>Hit marks on the executioner; one is made up front so the first hit costs nothing.</summary>
public sealed class HitAxeManGenerator : Component
{
    public Template? HitAxeManTemplate;
    public readonly List<HitEffectCR> Pool = new();

    protected internal override void Start()
    {
        var first = HitEffectPool.Take(Pool, HitAxeManTemplate, Transform);
        first?.GameObject.SetActive(false);
    }

    public void GenerateHitAxeMan(Vector3 pos)
    {
        var mark = HitEffectPool.Take(Pool, HitAxeManTemplate, Transform);
        if (mark == null) return;
        mark.Transform.Position = new Vector3(pos.X, pos.Y, 0f);
        mark.GameObject.SetActive(true);
    }
}
