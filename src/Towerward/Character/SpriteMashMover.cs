using Microsoft.Xna.Framework;

namespace Towerward.Character;

/// <summary>
/// An arm that each new tap turns and stretches a step toward where it should end up, and that sinks back
/// toward its start between taps. Only the frame a finger touches down counts: holding the finger does not.
/// </summary>
public class SpriteMashMover : Component
{
    /// <summary>Euler angles in degrees; only z turns.</summary>
    public Vector3 StartAngle, DestAngle;
    public Vector3 StartScale = Vector3.One, DestScale = Vector3.One;
    /// <summary>Turn per second between taps (the sink back).</summary>
    public float DegAnglePerSec;
    /// <summary>Scale change per second between taps (negative to shrink back).</summary>
    public float DegScalePerSec;
    public float AddAnglePerMash;
    public float AddScalePerMash;

    protected internal override void Update() => MashStep();

    protected virtual void MashStep()
    {
        var phase = TouchReader.GetTouch();
        if (phase == TouchInfo.Began) { Mash(); heldFor = 0f; }
        else if (HeldMash(phase)) Mash();
        else FallBack(Time.DeltaTime);
    }

    float heldFor;

    /// <summary>
    /// With the hold-to-mash assist a finger kept down taps for the player, as steadily as a quick player taps
    /// (the arm still sinks back between those taps); a finger that moves is stroking, and strokes count nothing.
    /// </summary>
    bool HeldMash(TouchInfo phase)
    {
        if (phase is not (TouchInfo.Stationary or TouchInfo.Moved) || !Save.AssistSettings.Current.HoldToMash) { heldFor = 0f; return false; }
        heldFor += Time.DeltaTime;
        var every = 1f / Save.AssistSettings.HeldMashRate;
        if (heldFor < every) return false;
        heldFor -= every;
        return true;
    }

    /// <summary>One tap: a turn and a stretch toward the destination, never past it.</summary>
    public void Mash()
    {
        var z = Normalize(Transform.LocalRotation) + AddAnglePerMash;
        if ((AddAnglePerMash >= 0f && z > DestAngle.Z) || (AddAnglePerMash < 0f && z < DestAngle.Z)) z = DestAngle.Z;
        Transform.LocalRotation = z;

        var s = Transform.LocalScale + new Vector3(AddScalePerMash);
        Transform.LocalScale = AddScalePerMash > 0f ? Vector3.Min(s, DestScale) : Vector3.Max(s, StartScale);
    }

    /// <summary>Between taps the arm sinks back; past its range it snaps to where it started.</summary>
    public void FallBack(float dt)
    {
        var z = Normalize(Transform.Rotation) + DegAnglePerSec * dt;
        var reset = DegAnglePerSec > 0f ? z >= 360f || z <= 180f : z < 0f || z > 180f;
        if (reset) Transform.Rotation = StartAngle.Z;
        else Transform.Rotation = z;

        var s = Transform.LocalScale + new Vector3(DegScalePerSec * dt);
        Transform.LocalScale = DegScalePerSec >= 0f ? Vector3.Min(s, DestScale) : Vector3.Max(s, StartScale);
    }

    /// <summary>Angles as 0 to 360, the way the sink-back's range is written.</summary>
    static float Normalize(float degrees)
    {
        var d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }

    public void ResetParam()
    {
        Transform.Rotation = StartAngle.Z;
        Transform.LocalScale = StartScale;
    }
}
