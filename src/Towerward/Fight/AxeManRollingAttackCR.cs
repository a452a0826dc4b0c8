/*
 * Runs one attack in two timed steps kept in PhaseNow: Charge counts up and feeds the panel,
 * Attack carries him to the gun pivot and then calls OnAttack. OnStartAttack has to come first,
 * since it sets the start position, timers and gauge for the run. When HitGauge reports a break in
 * either step, Shooted returns the phase to Wating and OnAttack is not reached.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The rolling attack: four seconds spinning up where he stands, then a dash at the girl. Ten hits (more when he is
/// stronger) break it, even in the instant of the dash.
/// </summary>
public sealed class AxeManRollingAttackCR : AxeManChargeAttackBase
{
    public enum Phase
    {
        Wating = 0,
        Charge = 1,
        Attack = 2,
    }

    public AxeManAnimatorEvents? AxeManAnimatorEvents;
    public AxeManChargeAttackCR? ChargeAttackCR;
    public AxeManJumpKickCR? JumpKickCR;
    public AudioSource? Audio;
    public AudioClip? AC_RollingCharge;
    public AudioClip? AC_RollingDash;

    public float ChargeTime = 4f;
    public float AttackTime = 0.1f;
    public float ChargeTimer;
    public float AttackTimer;
    public override float BreakValue_Base => 200f;
    public override float BreakDamageValue => 20f;
    public Vector3 StartPos;
    /// <summary>
    /// The jump kick also sets this to Wating when it starts, which halts Update here.
    /// </summary>
    public Phase PhaseNow;

    /// <summary>Trigger of his state machine that takes him out of the spin when it is broken.</summary>
    public const string BrokenTrigger = "RollingBroken";

    AxeManCR? AxeMan => AxeManAnimatorEvents?.AxeManCR;

    /// <summary>Animation event of his rolling clip.</summary>
    public void OnStartAttack()
    {
        // Taken before the spin, not after it: the dash interpolates from this point, so if he
        // were moved during the charge he would jump back here first.
        StartPos = AxeMan != null ? AxeMan.Transform.Position : Transform.Position;
        ChargeTimer = AttackTimer = 0f;
        PhaseNow = Phase.Charge;
        if (ChargeAttackCR != null) ChargeAttackCR.Charging = false;
        if (JumpKickCR != null) JumpKickCR.PhaseNow = AxeManJumpKickCR.Phase.Wating;
        ResetBreakValue(AxeMan);
    }

    protected internal override void Update()
    {
        switch (PhaseNow)
        {
            case Phase.Charge:
                PanelUpkeep(AxeMan);
                if (Audio != null && !Audio.IsPlaying && AC_RollingCharge != null) Audio.PlayOneShot(AC_RollingCharge);
                ChargeTimer += Time.DeltaTime;
                // AttackTimer is still 0 in this phase, so the panel ends just short of full: 4 of
                // 4.1 seconds is about 98%.
                PanelUpdate(ChargeTimer + AttackTimer, ChargeTime + AttackTime);
                if (ChargeTimer >= ChargeTime) PhaseNow = Phase.Attack;
                break;
            case Phase.Attack:
                AttackTimer += Time.DeltaTime;
                var t = AttackTimer / AttackTime;
                if (AxeMan != null) AxeMan.Transform.Position = Vector3.Lerp(StartPos, GunPivot(), Math.Clamp(t, 0f, 1f));
                if (t < 1f) break;
                // The spin sound stops before the dash sound starts because both use the same
                // source; the other order would cut the dash off.
                StopSound();
                Audio?.PlayOneShot(AC_RollingDash);
                PhaseNow = Phase.Wating;
                if (AxeMan != null) AxeMan.Status = AxeManCR.StatusType.Normal;
                AxeManAnimatorEvents?.OnAttack();
                PanelHide_NotCanceled();
                break;
        }
    }

    Vector3 GunPivot() => AxeManAnimatorEvents?.GunPivot() ?? StartPos;

    public void Shooted()
    {
        // Attack passes this test too, so a break in mid-dash leaves him where the last frame put
        // him.
        if (PhaseNow == Phase.Wating) return;
        if (!HitGauge()) return;
        StopSound();
        SE(SoundCR.SoundType.Critical);
        PhaseNow = Phase.Wating;
        PanelHide_Canceled();
        if (AxeMan?.Animator is { } animator && animator.HasParameter(BrokenTrigger)) animator.SetTrigger(BrokenTrigger);
    }

    public void StopSound() => Audio?.Stop();
}
