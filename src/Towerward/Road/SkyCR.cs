
namespace Towerward.Road;

/// <summary>
/// The sky from morning (ratio 0, start of the road) to dusk (ratio 1, at the tower): one clip whose
/// normalized time is the ratio, held still.
/// </summary>
public sealed class SkyCR : Component
{
    public const string StateSky = "Base Layer.Sky";

    public Animator? Animator;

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
            CurrentRatio = Math.Clamp(value, 0f, 1f);
            sky.Play(Animator, CurrentRatio);
        }
    }

    /// <summary>The ratio shown now (the light of the world follows it).</summary>
    public float CurrentRatio { get; private set; }

    public float Distance
    {
        set => Ratio = GetRatio(value);
    }

    public float GetRatio(float distance) => (Constants.MAX_DISTANCE - distance) / Constants.MAX_DISTANCE;

    public void OnUpdateFrame()
    {
        // Only with the player's "sky follows the road" setting; otherwise the sky keeps the colour it was given.
        var data = DataCR.Instance;
        if (!data.SkyColorInterLock) return;
        Distance = data.Distance;
    }
}
