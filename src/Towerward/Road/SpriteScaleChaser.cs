/*
 * Runs the inherited turn first, then a stretch along local Y with timers of its own. A touch only
 * writes Scale_NextTarget; when RefleshTimer_Scale runs out, that value becomes Scale_Target and a
 * new eased chase starts from the scale shown at that moment. X and Z are set to 1 on each update.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>A sprite that turns toward the finger and also stretches toward it, the farther the more.</summary>
public sealed class SpriteScaleChaser : SpriteAngleChaser
{
    public float MinScaleY = 1f;
    public float MaxScaleY = 1.4f;
    public float MaxScaleDistance = 0.92f;
    public float ChaseTime_Scale = 1f;
    public float RefleshTime_Scale = 1f;
    public float Scale_NextTarget;
    public float Scale_Target = 1f;
    public float Scale_Start = 1f;
    public float ChaseTimer_Scale;
    public float RefleshTimer_Scale;

    /// <summary>The stretched picture; the object itself when not set.</summary>
    public SpriteRenderer? Sprite;

    protected internal override void Update()
    {
        base.Update();
        var target = Sprite != null ? Sprite.Transform : Transform;

        if (TryGetTouch(out var phase, out var world))
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) Scale_NextTarget = 1f;
            else if (phase is TouchPhase.Began or TouchPhase.Moved)
            {
                var p = Transform.Position;
                var d = Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(world.X, world.Y));
                // With the defaults, a finger 0.46 away gives 1 + 0.5 * 0.4 = 1.2; from 0.92 on it
                // stays at 1.4.
                Scale_NextTarget = Math.Clamp(MinScaleY + d / MaxScaleDistance * (MaxScaleY - MinScaleY), MinScaleY, MaxScaleY);
            }
        }

        RefleshTimer_Scale += Time.DeltaTime;
        if (RefleshTimer_Scale >= RefleshTime_Scale)
        {
            RefleshTimer_Scale = 0f;
            // Only a touch since the last look gives a new target.
            if (Scale_NextTarget != 0f)
            {
                Scale_Target = Scale_NextTarget;
                ChaseTimer_Scale = 0f;
                // Zero marks that no touch is waiting, so the next look leaves the running chase
                // and its timer alone.
                Scale_NextTarget = 0f;
                Scale_Start = target.LocalScale.Y;
            }
        }

        ChaseTimer_Scale += Time.DeltaTime;
        // Past ChaseTime_Scale the ratio stays at 1, so the sprite holds its stretch until another
        // target is taken.
        var e = Constants.Ease(Math.Clamp(ChaseTimer_Scale / ChaseTime_Scale, 0f, 1f));
        target.LocalScale = new Vector3(1f, Math.Clamp(Scale_Start + e * (Scale_Target - Scale_Start), MinScaleY, MaxScaleY), 1f);
    }
}
