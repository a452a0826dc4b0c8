
namespace Towerward.Character;

/// <summary>
/// Her walk, finished after her clips have sampled it. Her hair and bow hang a step behind her head: on the frame
/// she comes down they are still up, on the next they come down after her. And when a picked item comes flying
/// over her head she puts her arms up to take it, without missing a step: the raised-arm pictures carry the legs
/// of the walk frame they stand in for. Neither touches the clips' events or timing; the head layer's own turns
/// (a glance aside, facing the viewer) show as they are.
/// </summary>
public sealed class WalkPoseCR : Component
{
    public Animator? Animator;
    public SpriteRenderer? Body, Head;
    /// <summary>The body state whose clip is her walk.</summary>
    public string WalkState = "Walk";

    /// <summary>The walk clip's frames in order, and the same frames with her arms half up and all the way up.</summary>
    public Sprite[] Walk = Array.Empty<Sprite>();
    public Sprite[] ArmsHalfUp = Array.Empty<Sprite>();
    public Sprite[] ArmsUp = Array.Empty<Sprite>();

    /// <summary>The plain back of her head, and per walk frame the picture that replaces it (none keeps it).</summary>
    public Sprite? HeadBack;
    public Sprite?[] HeadSteps = Array.Empty<Sprite?>();

    /// <summary>Seconds until the next picked item lands with her; null when none is on its way.</summary>
    public Func<float?>? NextArrival;

    /// <summary>How long before an item lands her arms start up, and reach the top.</summary>
    public float RaiseBefore = 0.45f;
    public float UpBefore = 0.3f;
    /// <summary>How long after it has landed her arms stay up, and are on their way down.</summary>
    public float UpAfter = 0.08f;
    public float DownBy = 0.2f;

    float upFor, halfFor;

    public enum ReachPose { None, HalfUp, Up }

    /// <summary>Her arms this frame.</summary>
    public ReachPose Reach { get; private set; }

    protected internal override void LateUpdate()
    {
        var dt = Time.DeltaTime;
        upFor = MathF.Max(0f, upFor - dt);
        halfFor = MathF.Max(0f, halfFor - dt);
        Reach = ReachPose.None;
        if (!Animator.Alive() || !Body.Alive() || Animator.CurrentStateName(0) != WalkState)
        {
            // Whatever stopped her walk also ends the reach: it does not come back when she walks on.
            upFor = halfFor = 0f;
            return;
        }
        var frame = FrameOf(Body.Sprite);
        if (frame < 0) return;

        if (NextArrival?.Invoke() is float next && next <= RaiseBefore)
        {
            if (next <= UpBefore) upFor = UpAfter;
            halfFor = DownBy;
        }
        Reach = upFor > 0f ? ReachPose.Up : halfFor > 0f ? ReachPose.HalfUp : ReachPose.None;
        var arms = Reach == ReachPose.Up ? ArmsUp : Reach == ReachPose.HalfUp ? ArmsHalfUp : null;
        if (arms != null && frame < arms.Length) Body.Sprite = arms[frame];

        if (Head.Alive() && HeadBack != null && Head.Sprite?.Name == HeadBack.Name && frame < HeadSteps.Length && HeadSteps[frame] is { } step)
            Head.Sprite = step;
    }

    // By name: the clips keep their own copies of the pictures, which a fresh atlas makes anew.
    int FrameOf(Sprite? sprite)
    {
        if (sprite == null) return -1;
        for (var i = 0; i < Walk.Length; i++)
            if (Walk[i].Name == sprite.Name) return i;
        return -1;
    }

    /// <summary>The soonest landing among the picked items on their way to her.</summary>
    public static float? SoonestArrival(IReadOnlyList<FalledItemGroundMover> items)
    {
        float? soonest = null;
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] is not FalledItemPickUpAnimator p || p.SecondsToArrival is not float t) continue;
            if (soonest is not float s || t < s) soonest = t;
        }
        return soonest;
    }
}
