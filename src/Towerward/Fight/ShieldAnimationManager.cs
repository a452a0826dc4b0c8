namespace Towerward.Fight;

/// <summary>Plays the shield's flare when it takes a blow; flares are pooled and overlap when blows come fast.</summary>
public sealed class ShieldAnimationManager : Component
{
    public Template? ShieldTemplate;
    public readonly List<ShieldCR> Pool = new();

    public void ShieldAnimtion()
    {
        ShieldCR? shield = null;
        for (var i = 0; i < Pool.Count; i++)
            if (Pool[i].IsAlive && !Pool[i].GameObject.ActiveSelf) { shield = Pool[i]; break; }
        if (shield == null)
        {
            if (ShieldTemplate == null) return;
            var go = GameObject.Instantiate(ShieldTemplate, Transform);
            shield = go.GetComponent<ShieldCR>() ?? throw new InvalidOperationException("The shield template has no ShieldCR.");
            Pool.Add(shield);
        }
        shield.GameObject.SetActive(true);
        // A reused flare starts its clip again from the beginning.
        shield.GameObject.GetComponent<Animator>()?.Play("Shield", 0, 0f);
    }
}
