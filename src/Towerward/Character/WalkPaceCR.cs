
namespace Towerward.Character;

/// <summary>
/// Her steps keep pace with the road: when the walk runs faster (fast-forward, a speed-up) her walking clip plays
/// faster too, within reason, so her feet never slide over the road.
/// </summary>
public sealed class WalkPaceCR : Component
{
    public const float SlowestPace = 0.6f;
    public const float FastestPace = 2.5f;

    public Animator? Animator;
    /// <summary>The state whose clip is her walk.</summary>
    public string WalkState = "Walk";

    AnimatorState? walk;

    /// <summary>The pace her walk plays at now.</summary>
    public float Pace => walk?.Speed ?? 1f;

    protected internal override void Update()
    {
        if (!Animator.Alive() || Animator.Controller == null) return;
        walk ??= Animator.Controller.Layers.Count > 0 ? Animator.Controller.Layers[0].FindState(WalkState) : null;
        if (walk == null) return;
        var ground = MainSceneCR.Instance?.Param.Ground;
        var speed = ground.Alive() ? ground.Speed : 1f;
        // A stopped road leaves the pace alone: whatever stopped it also stops or replaces her walk.
        if (speed > 0f) walk.Speed = Math.Clamp(speed, SlowestPace, FastestPace);
    }
}
