using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// His steps about the road, called by his clips: a hop to either side, a leap to the front edge, a hop back after
/// a roll or a kick. Each step eases him from where he is to where it lands, inside his area.
/// </summary>
public sealed class AxeManStepper : Component
{
    public AxeManAI? AI;
    public Animator? Animator;
    /// <summary>How far one dodge carries him sideways.</summary>
    public float DodgeDistance = 0.22f;
    public float DodgeTime = 0.3f;
    public float JumpTime = 0.34f;

    Vector3 from, to;
    float timer, time;
    bool moving;

    public bool Moving => moving;

    public void OnDodgeLeft() => StepBy(-DodgeDistance, 0f, DodgeTime);
    public void OnDodgeRight() => StepBy(DodgeDistance, 0f, DodgeTime);

    public void OnJumpToFront()
    {
        if (AI == null) return;
        var p = Transform.Position;
        StepTo(new Vector3(p.X, AI.MinPosY, p.Z), JumpTime);
    }

    /// <summary>Back from the front edge to somewhere in the middle of his area.</summary>
    public void OnStepBack()
    {
        if (AI == null) return;
        var p = Transform.Position;
        var y = AI.MinPosY + (AI.MaxPosY - AI.MinPosY) * Rand.Range(0.35f, 0.75f);
        StepTo(new Vector3(p.X, y, p.Z), JumpTime);
    }

    void StepBy(float dx, float dy, float duration)
    {
        var p = Transform.Position;
        StepTo(new Vector3(p.X + dx, p.Y + dy, p.Z), duration);
    }

    void StepTo(Vector3 target, float duration)
    {
        if (AI != null)
        {
            target.X = Math.Clamp(target.X, AI.MinPosX - 0.05f, AI.MaxPosX + 0.05f);
            target.Y = Math.Clamp(target.Y, AI.MinPosY, AI.MaxPosY);
        }
        from = Transform.Position;
        to = target;
        timer = 0f;
        time = MathF.Max(0.01f, duration);
        moving = true;
    }

    /// <summary>Stops a step in progress (his attacks move him themselves).</summary>
    public void Stop() => moving = false;

    protected internal override void Update()
    {
        if (!moving) return;
        timer += Time.DeltaTime * (Animator?.Speed ?? 1f);
        var t = Math.Clamp(timer / time, 0f, 1f);
        Transform.Position = Vector3.Lerp(from, to, Constants.Ease(t));
        if (t >= 1f) moving = false;
    }

    protected internal override void OnDisable() => moving = false;
}
