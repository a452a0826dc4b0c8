
namespace Towerward.Road;

/// <summary>
/// The tower at the end of the road. It is a pose, not a motion: the remaining distance picks a point of the
/// long approach clip, and of the final-stretch clip once the girl is close.
/// </summary>
public sealed class TowerCR : Component
{
    public const string StateFar = "Base Layer.Tower_01";
    public const string StateNear = "Base Layer.Tower_03";

    public Animator? Animator;
    /// <summary>Metres of the final stretch.</summary>
    public int LastStep = 160;

    AnimatorStatePath far, near;
    bool resolved;

    protected internal override void Awake() => Resolve();

    protected internal override void Start() => Resolve();

    void Resolve()
    {
        Animator ??= GetComponent<Animator>();
        if (resolved || Animator?.Controller == null) return;
        far = AnimatorStatePath.Resolve(Animator, StateFar);
        near = AnimatorStatePath.Resolve(Animator, StateNear);
        // The tower never plays by itself; each ground frame sets its pose.
        Animator.Speed = 0f;
        resolved = true;
    }

    public float Distance
    {
        set
        {
            Resolve();
            var last = (float)LastStep;
            float max = Constants.MAX_DISTANCE;
            var rest = Math.Clamp(value - last, 0f, max);
            if (rest <= 0f)
            {
                var p = last > 0f ? (last - value) / last : 1f;
                near.Play(Animator, p);
                Log.Info(p.ToString(System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                far.Play(Animator, 1f - rest / (max - last));
            }
        }
    }

    /// <summary>Developer control: jumps to the last 200 m.</summary>
    public void Test() => Distance = 200f;
}
