using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// Turns a hanging sprite toward the finger. The finger is looked at once a second and the sprite eases
/// there over a second, so it sways after the touch instead of snapping to it.
/// </summary>
public class SpriteAngleChaser : Component
{
    public const float ChaseTime = 1f;
    public const float RefleshTime = 1f;

    public float ChaseTimer;
    public float RefleshTimer;
    public float Angle_Target;
    public float Angle_NextTarget;
    public float Angle_Start;
    // Hides the engine's own start flag, which is a different thing: this one says a chase has begun.
    public new bool Started;

    protected internal override void Update()
    {
        if (TryGetTouch(out var phase, out var world))
        {
            if (phase is TouchPhase.Ended or TouchPhase.Canceled) Angle_NextTarget = 0f;
            else if (phase is TouchPhase.Began or TouchPhase.Moved) Angle_NextTarget = AngleToward(world);
        }

        RefleshTimer += Time.DeltaTime;
        if (RefleshTimer >= RefleshTime)
        {
            RefleshTimer = 0f;
            Started = true;
            ChaseTimer = 0f;
            Angle_Target = Angle_NextTarget;
            Angle_Start = Wrap(Transform.Rotation);
        }

        if (Started)
        {
            ChaseTimer += Time.DeltaTime;
            var t = Constants.Ease(Math.Clamp(ChaseTimer / ChaseTime, 0f, 1f));
            Transform.Rotation = Angle_Start + t * (Angle_Target - Angle_Start);
        }
    }

    /// <summary>The rotation that turns "straight down" toward a world point.</summary>
    protected float AngleToward(Vector3 world)
    {
        var p = Transform.Position;
        var dx = world.X - p.X;
        var dy = world.Y - p.Y;
        if (dx == 0f && dy == 0f) return Angle_NextTarget;
        var degrees = MathHelper.ToDegrees(MathF.Atan2(dy, dx)) + 90f;
        return Wrap(degrees);
    }

    /// <summary>Degrees into (−180, 180].</summary>
    public static float Wrap(float degrees)
    {
        degrees %= 360f;
        if (degrees > 180f) degrees -= 360f;
        else if (degrees <= -180f) degrees += 360f;
        return degrees;
    }

    /// <summary>The first finger's phase and where it is in the world, at this object's depth.</summary>
    protected bool TryGetTouch(out TouchPhase phase, out Vector3 world)
    {
        phase = TouchPhase.Stationary;
        world = default;
        if (Input.TouchCount == 0) return false;
        var touch = Input.GetTouch(0);
        phase = touch.Phase;
        var cam = Camera.Main;
        if (cam == null) return false;
        world = cam.ScreenToWorldPoint(new Vector3(touch.Position, 0f));
        world.Z = Transform.Position.Z;
        return true;
    }
}
