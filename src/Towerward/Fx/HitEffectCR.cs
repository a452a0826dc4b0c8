
namespace Towerward.Fx;

/// <summary>A one-shot hit mark; its clip ends with <see cref="OnInActive"/>.</summary>
public sealed class HitEffectCR : Component
{
    public void OnInActive() => GameObject.SetActive(false);
}
