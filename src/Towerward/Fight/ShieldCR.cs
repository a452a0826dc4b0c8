namespace Towerward.Fight;

/// <summary>One flare of the shield around the girl; its clip ends by putting it to sleep for reuse.</summary>
public sealed class ShieldCR : Component
{
    public void OnInActive() => GameObject.SetActive(false);
}
