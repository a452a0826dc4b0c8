
namespace Towerward.Fx;

/// <summary>One pooled particle effect: it goes back to sleep (and to the pool) when its system has finished.</summary>
public sealed class ParticleCR : Component
{
    public ParticleType ParticleType;
    public ParticleSystem? ParticleSystem;

    public void Play()
    {
        ParticleSystem?.Play();
    }

    protected internal override void Update()
    {
        if (ParticleSystem == null || !ParticleSystem.IsPlaying) GameObject.SetActive(false);
    }
}
