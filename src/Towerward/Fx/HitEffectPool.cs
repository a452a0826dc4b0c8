
namespace Towerward.Fx;

/// <summary>The hit mark pools' shared rule: reuse a sleeping mark, else make one from the template.</summary>
static class HitEffectPool
{
    public static HitEffectCR? Take(List<HitEffectCR> pool, Template? template, Transform parent)
    {
        for (var i = 0; i < pool.Count; i++)
            if (pool[i].IsAlive && !pool[i].GameObject.ActiveSelf) return pool[i];
        if (template == null)
        {
            Log.Warning("Hit mark template missing.");
            return null;
        }
        var go = GameObject.Instantiate(template, parent);
        var mark = go.GetComponent<HitEffectCR>() ?? throw new InvalidOperationException($"{template.Name} has no HitEffectCR.");
        pool.Add(mark);
        return mark;
    }
}
