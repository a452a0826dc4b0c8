using Towerward.Core;
using Towerward.Platform;
using Towerward.Save;

namespace Towerward.Road;

/// <summary>
/// The sky from morning (ratio 0, start of the road) to dusk (ratio 1, at the tower): one clip whose
/// normalized time is the ratio, held still.
/// </summary>
public sealed class SkyCR : Component
{
    public const string StateSky = "Base Layer.Sky";

    public Animator? Animator;

    /// <summary>
    /// Whether the sky follows the walk (the player's setting). On unless the scene plugs the setting in;
    /// when off the sky keeps whatever ratio was set last.
    /// </summary>
    public Func<bool>? SkyColorInterLock;

    /// <summary>The remaining distance the sky follows; the save store's unless the scene says otherwise.</summary>
    public Func<float>? DistanceSource;

    AnimatorStatePath sky;
    bool resolved;

    protected internal override void Awake() => Resolve();

    protected internal override void Start() => Resolve();

    void Resolve()
    {
        Animator ??= GetComponent<Animator>();
        if (resolved || Animator?.Controller == null) return;
        sky = AnimatorStatePath.Resolve(Animator, StateSky);
        Animator.Speed = 0f;
        resolved = true;
    }

    public float Ratio
    {
        set
        {
            Resolve();
            sky.Play(Animator, Math.Clamp(value, 0f, 1f));
        }
    }

    public float Distance
    {
        set => Ratio = GetRatio(value);
    }

    public float GetRatio(float distance) => (Constants.MAX_DISTANCE - distance) / Constants.MAX_DISTANCE;

    public void OnUpdateFrame()
    {
        if (SkyColorInterLock != null && !SkyColorInterLock()) return;
        Distance = DistanceSource != null ? DistanceSource() : DataCR.Instance.Distance;
    }
}
