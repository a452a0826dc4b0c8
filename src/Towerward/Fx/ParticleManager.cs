using Microsoft.Xna.Framework;

namespace Towerward.Fx;

/// <summary>Particle effects by type, made from templates on first need and reused once they finish.</summary>
public sealed class ParticleManager : Component
{
    /// <summary>One template per particle type; each makes an object with a <see cref="ParticleCR"/>.</summary>
    public List<(ParticleType Type, Template Template)> Templates = new();
    public readonly Dictionary<ParticleType, Template> DicTemplates = new();
    public readonly List<ParticleCR> Pool = new();

    protected internal override void Awake()
    {
        foreach (var (type, template) in Templates) DicTemplates[type] = template;
    }

    ParticleCR? Get(ParticleType type)
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var p = Pool[i];
            if (p.IsAlive && p.ParticleType == type && !p.GameObject.ActiveSelf) return p;
        }
        if (!DicTemplates.TryGetValue(type, out var template))
        {
            Log.Warning($"ParticleManager: no template for {type}.");
            return null;
        }
        var go = GameObject.Instantiate(template, Transform);
        var made = go.GetComponent<ParticleCR>() ?? throw new InvalidOperationException($"Particle template {type} has no ParticleCR.");
        made.ParticleType = type;
        Pool.Add(made);
        return made;
    }

    /// <summary>Plays an effect where its instance happens to be.</summary>
    public void Play(ParticleType particleType)
    {
        var p = Get(particleType);
        if (p == null) return;
        p.GameObject.SetActive(true);
        p.Play();
    }

    /// <summary>Plays an effect at a point, in front of the road (depth 10 whatever the z given).</summary>
    public void Play(ParticleType particleType, Vector3 position)
    {
        var p = Get(particleType);
        if (p == null) return;
        p.GameObject.SetActive(true);
        p.Transform.Position = new Vector3(position.X, position.Y, 10f);
        p.Play();
    }

    /// <summary>Prepares the executioner's guard spark at a point (he plays it himself).</summary>
    public void SetAxeManParticle(Vector3 position, ParticleType particleType)
    {
        var p = Get(particleType);
        if (p == null) return;
        p.GameObject.SetActive(false);
        p.Transform.Position = new Vector3(position.X, position.Y, 0f);
        if (SceneManager.ActiveSceneName == "MainScene" && MainSceneCR.Instance?.Param.Axeman is { IsAlive: true } axeMan) axeMan.GuardSpark = p;
    }
}
