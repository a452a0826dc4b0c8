using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// Places its object on a perspective path, one step per ground frame. Objects start slowly in the distance
/// and speed up as they come near (the path is followed with t = (step / steps)²).
/// </summary>
public class FalledItemGroundMover : FalledItemBase
{
    GroundMoverParam param = new();
    bool finishHandled;

    public GroundMoverParam GroundMoverParam
    {
        get => param;
        set
        {
            param = value ?? throw new ArgumentNullException(nameof(value));
            finishHandled = false;
        }
    }

    /// <summary>
    /// Raised once when a mover that does not loop reaches the near end of its path; the item manager takes
    /// the object off the road from here.
    /// </summary>
    public event Action<FalledItemGroundMover>? FinishReached;

    public virtual void OnUpdateGroundFrame(int addStep)
    {
        param.Step_Now += addStep;
        SetFrame();
    }

    public void ForceSetStep(int step)
    {
        param.Step_Now = step;
        SetFrame();
    }

    /// <summary>Puts the object where its current step says, without advancing it.</summary>
    public void SetFrame()
    {
        var p = param;
        var fraction = p.Step_Max > 0 ? Math.Clamp(p.Step_Now / (float)p.Step_Max, 0f, 1f) : 1f;
        var t = Constants.EaseInQuad(fraction);
        Transform.Position = p.Pos_Start + t * (p.Pos_Finish - p.Pos_Start);
        var s = p.Scale_Start + t * (p.Scale_Finish - p.Scale_Start);
        var target = Sprite != null ? Sprite.Transform : Transform;
        target.LocalScale = new Vector3(s, s, target.LocalScale.Z);

        if (p.Step_Now < p.Step_Max)
        {
            finishHandled = false;
            return;
        }
        if (p.Loop && p.Step_Max > 0)
        {
            // The overshoot carries over; the wrapped position shows from the next ground frame on.
            p.Step_Now -= p.Step_Max;
            return;
        }
        p.Step_Now = p.Step_Max;
        if (finishHandled) return;
        finishHandled = true;
        OnFinishPosition();
    }

    /// <summary>The object stands at the near end of a path that does not loop.</summary>
    protected virtual void OnFinishPosition() => FinishReached?.Invoke(this);
}
