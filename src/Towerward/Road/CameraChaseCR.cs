using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// Glides and zooms the camera to a target and tells whoever asked when it is there. Much of the story waits
/// on these arrivals, so an arrival callback is never lost: a target cut short by a new one is reported at
/// once. After arrival the camera stays on its target and chases it again if pushed too far off.
/// </summary>
public class CameraChaseCR : CameraDirectMover
{
    public const float NeerDistance = 0.15f;
    public const string ReservationCanceledMessage = "Reverved Camera Target was canceled.";

    public CameraTargetParam Param = new();
    public float ReserveTimer;
    public float ReserveTime;
    public Vector3 OrgPos;
    public float OrgOrthographicSize;
    public float Timer;
    public float Distance;
    public bool OnPositionNoticed = true;

    /// <summary>
    /// The shortest time any move or zoom takes, however fast its speeds ask for (authored per scene; 0 keeps
    /// the speeds as they are). Short hops at phone speeds jolt the view; this lets them glide.
    /// </summary>
    public float MinChaseTime;

    /// <summary>
    /// Chase and zoom speeds at or above this are a cut (the story asks for 999 where it wants the camera "at once"):
    /// a cut is never slowed into a glide, or the view would slide out of the picture it cuts to.
    /// </summary>
    public const float CutSpeed = 999f;

    bool IsCut => Param.ChaseSpeed >= CutSpeed && Param.ZoomSpeed >= CutSpeed;

    public bool ChaseStop { get; set; }
    public CameraTargetParam? ReservedParam { get; set; }

    public void SetTarget(Vector2 target, float orthgraphickSize, float chaseSpeed, float zoomSpeed) =>
        SetTarget(new Vector3(target, 0f), orthgraphickSize, chaseSpeed, zoomSpeed);

    /// <summary>Where the object is now; the camera does not follow it afterwards.</summary>
    public void SetTarget(Transform targetTransform, float orthgraphickSize, float chaseSpeed, float zoomSpeed)
    {
        var p = targetTransform.Position;
        SetTarget(new Vector3(p.X, p.Y, 0f), orthgraphickSize, chaseSpeed, zoomSpeed);
    }

    internal void SetTarget(Vector3 target, float orthgraphickSize, float chaseSpeed, float zoomSpeed) =>
        ReserveTarget(target, orthgraphickSize, chaseSpeed, zoomSpeed, 0f);

    /// <summary>A target taken after <paramref name="delay"/> seconds (a reservation; 0 takes it now).</summary>
    public void ReserveTarget(Vector3 target, float orthgraphickSize, float chaseSpeed, float zoomSpeed, float delay)
    {
        var param = SpareTarget();
        param.TargetPos = target;
        param.TargetOrthographicSize = orthgraphickSize;
        param.ChaseSpeed = chaseSpeed;
        param.ZoomSpeed = zoomSpeed;
        param.Delay = delay;
        param.NoEaseing = false;
        param.OnPositionAction = null;
        SetTarget(param);
    }

    // The targets given as a place and speeds are the camera's own: no caller keeps them or hangs a callback on
    // them, so a battle's many camera moves and every tap's return need no new object each. Of three, one may be
    // the current target, one a reservation, one on its way in while a callback asks for yet another; should all
    // be taken at once, a new one is made.
    readonly CameraTargetParam[] spares = [new(), new(), new()];
    CameraTargetParam? arriving;

    CameraTargetParam SpareTarget()
    {
        foreach (var p in spares)
            if (!ReferenceEquals(p, Param) && !ReferenceEquals(p, arriving) && !ReferenceEquals(p, ReservedParam)) return p;
        return new CameraTargetParam();
    }

    // Counts the targets asked for, so a target can tell whether a callback it set off asked for a newer one.
    int requests;

    public void SetTarget(CameraTargetParam param)
    {
        ArgumentNullException.ThrowIfNull(param);
        var outer = arriving;
        arriving = param;
        try
        {
            Arrive(param);
        }
        finally
        {
            arriving = outer;
        }
    }

    void Arrive(CameraTargetParam param)
    {
        var request = ++requests;
        var pos = Transform.Position;
        param.TargetPos.Z = pos.Z;
        if (param.Delay > 0f)
        {
            ReservedParam = param;
            ReserveTimer = 0f;
            ReserveTime = param.Delay;
            return;
        }

        // A sequence waiting for the previous move goes on now, even though that move was cut short.
        var previous = Param;
        if (previous.OnPositionAction != null)
        {
            var callback = previous.OnPositionAction;
            previous.OnPositionAction = null;
            callback();
        }

        if (requests != request && !ReferenceEquals(Param, previous))
        {
            // The callback sent the camera somewhere itself: that newer target wins, and this one ends before it
            // began, so its own callback is reported now rather than lost.
            if (param.OnPositionAction is { } skipped)
            {
                param.OnPositionAction = null;
                skipped();
            }
            return;
        }

        Param = param;
        // A reservation the callback made is newer than this target and stays.
        if (ReservedParam != null && requests == request)
        {
            ReservedParam = null;
            Log.Info(ReservationCanceledMessage);
        }
        ChaseStop = false;
        pos = Transform.Position;
        OrgPos = pos;
        OrgOrthographicSize = Camera?.OrthographicSize ?? DefaultSize;
        Timer = 0f;
        OnPositionNoticed = false;
        Distance = Vector3.Distance(OrgPos, param.TargetPos);
        if (IsCut && Camera != null)
        {
            // A cut happens in the frame it is asked for, so whatever covers it (a flash, a black-out) covers all of it.
            Transform.Position = param.TargetPos;
            Camera.OrthographicSize = param.TargetOrthographicSize;
            UpdateHalf();
        }
    }

    protected internal override void Update()
    {
        if (!ChaseStop) Timer += Time.DeltaTime;
        var reserved = ReservedParam;
        if (reserved != null)
        {
            ReserveTimer += Time.DeltaTime;
            if (ReserveTimer >= ReserveTime)
            {
                reserved.Delay = 0f;
                SetTarget(reserved);
            }
        }
    }

    protected internal override void LateUpdate()
    {
        if (ChaseStop || Camera == null) return;
        if (!OnPositionNoticed)
        {
            ZoomStep();
            PositionStep();
            return;
        }
        var pos = Transform.Position;
        var target = Param.TargetPos;
        if (Vector2.Distance(new Vector2(pos.X, pos.Y), new Vector2(target.X, target.Y)) >= NeerDistance)
        {
            // Pushed off a reached target: chase it again from here (its callback is spent).
            SetTarget(Param);
        }
        else
        {
            Transform.Position = target;
            if (Camera.OrthographicSize != Param.TargetOrthographicSize)
            {
                Camera.OrthographicSize = Param.TargetOrthographicSize;
                UpdateHalf();
            }
        }
    }

    void ZoomStep()
    {
        var p = Param;
        var diff = p.TargetOrthographicSize - OrgOrthographicSize;
        if (diff != 0f)
        {
            var f = Progress(MathF.Abs(diff) / p.ZoomSpeed);
            var g = p.NoEaseing ? f : Constants.Ease(f);
            var a = diff * g;
            Camera!.OrthographicSize = MathF.Abs(diff) <= MathF.Abs(a) ? p.TargetOrthographicSize : OrgOrthographicSize + a;
            UpdateHalf();
        }

        // Tested against last frame's position, so the callback comes a frame after the camera first stands there.
        if (!OnPositionNoticed && ApproximatelyEqual(Transform.Position, p.TargetPos) && Camera!.OrthographicSize == p.TargetOrthographicSize)
        {
            OnPositionNoticed = true;
            var callback = p.OnPositionAction;
            p.OnPositionAction = null;
            callback?.Invoke();
        }
    }

    void PositionStep()
    {
        if (Distance <= 0f) return;
        var p = Param;
        var f = Progress(Distance / p.ChaseSpeed);
        var g = p.NoEaseing ? f : Constants.Ease(f);
        Transform.Position = OrgPos + g * (p.TargetPos - OrgPos);
    }

    /// <summary>How far through a move of this natural length the chase is, 0…1.</summary>
    float Progress(float duration)
    {
        if (IsCut) return 1f;
        duration = MathF.Max(duration, MinChaseTime);
        return duration <= 0f || float.IsNaN(duration) ? 1f : Math.Min(1f, Timer / duration);
    }

    /// <summary>Equal to within a hundred-thousandth of a unit, as vector equality in the engine's sense.</summary>
    static bool ApproximatelyEqual(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < 1e-10f;

    public override void Move(Vector3 delta)
    {
        ReservedParam = null;
        ChaseStop = true;
        base.Move(delta);
    }
}
