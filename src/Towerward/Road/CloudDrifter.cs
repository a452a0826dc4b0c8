using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// Drifts the clouds below this object sideways, wrapping them round the world. The pace is the cloud
/// animator's float "Speed" (negative runs them backward) times the animator's own speed, which pausing the
/// road sets to 0. Lower clouds look nearer and pass faster.
/// </summary>
public sealed class CloudDrifter : Component
{
    public const string SpeedParameter = "Speed";

    public Animator? Animator;
    /// <summary>World units per second at "Speed" 1 for a cloud of scale 1.</summary>
    public float DriftPerSecond = 0.025f;
    /// <summary>A cloud leaving one side past this x comes back on the other.</summary>
    public float WrapHalfWidth = 3f;

    protected internal override void Awake() => Animator ??= GetComponent<Animator>();

    protected internal override void Update()
    {
        if (!Animator.Alive()) return;
        var pace = Animator.GetFloat(SpeedParameter) * Animator.Speed * DriftPerSecond * Time.DeltaTime;
        if (pace == 0f) return;
        var span = 2f * WrapHalfWidth;
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var cloud = Transform.GetChild(i);
            var p = cloud.LocalPosition;
            p.X += pace * MathF.Abs(cloud.LocalScale.X);
            if (p.X > WrapHalfWidth) p.X -= span;
            else if (p.X < -WrapHalfWidth) p.X += span;
            cloud.LocalPosition = p;
        }
    }
}
