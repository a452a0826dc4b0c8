/*
 * Runs one attack as a small state machine: Wating does nothing, Charge fills a timer while the
 * gauge can still be broken, and Chase moves him to the gun pivot and lands the blow.
 * OnStartJumpKick enters Charge and clears the two rival attacks, then Update advances the phases
 * frame by frame. Shooted can end the attack, but only during Charge.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Fight;

/// <summary>
/// The jump kick: a short crouch of a second and a half, then a leap at the girl. Two hits (three from his seventh
/// battle) break it; once he is in the air it can no longer be broken.
/// </summary>
public sealed class AxeManJumpKickCR : AxeManChargeAttackBase
{
    public enum Phase
    {
        Wating = 0,
        Charge = 1,
        Chase = 2,
    }

    public AxeManAnimatorEvents? AxeManAnimatorEvents;
    public AxeManChargeAttackCR? ChargeAttackCR;
    public AxeManRollingAttackCR? RollingAttackCR;
    public AudioSource? Audio;
    public AudioClip? AC_KickCharge;

    public float ChargeTime = 1.5f;
    public float ChaseTime = 0.1f;
    public float ChargeTimer;
    public float ChaseTimer;
    public override float BreakValue_Base => 200f;
    public override float BreakDamageValue => 100f;
    public Vector3 StartPos;
    public Phase PhaseNow;

    AxeManCR? AxeMan => AxeManAnimatorEvents?.AxeManCR;

    /// <summary>Animation event of his crouch clip.</summary>
    public void OnStartJumpKick()
    {
        PhaseNow = Phase.Charge;
        if (RollingAttackCR != null) RollingAttackCR.PhaseNow = AxeManRollingAttackCR.Phase.Wating;
        if (ChargeAttackCR != null) ChargeAttackCR.Charging = false;
        // Neither timer is cleared when an attack ends or breaks, so without this a broken charge
        // would pass its elapsed time on to the next one.
        ChaseTimer = ChargeTimer = 0f;
        ResetBreakValue(AxeMan);
        Audio?.PlayOneShot(AC_KickCharge);
    }

    protected internal override void Update()
    {
        switch (PhaseNow)
        {
            case Phase.Charge:
                PanelUpkeep(AxeMan);
                // Starts the clip again whenever it has run out, so the sound lasts as long as the
                // charge.
                if (Audio != null && !Audio.IsPlaying && AC_KickCharge != null) Audio.PlayOneShot(AC_KickCharge);
                ChargeTimer += Time.DeltaTime;
                PanelUpdate(ChargeTimer, ChargeTime);
                if (ChargeTimer < ChargeTime) break;
                // Taken at the end of the charge, so the leap begins wherever he stands by then;
                // he first moves on the next Update.
                StartPos = AxeMan != null ? AxeMan.Transform.Position : Transform.Position;
                PhaseNow = Phase.Chase;
                if (AxeMan != null) AxeMan.Status = AxeManCR.StatusType.Normal;
                PanelHide_NotCanceled();
                SE(SoundCR.SoundType.Landing);
                break;
            case Phase.Chase:
                StopSound();
                ChaseTimer += Time.DeltaTime;
                var target = AxeManAnimatorEvents?.GunPivot() ?? StartPos;
                // The target is read again each frame, so he follows a moving pivot. The clamp
                // absorbs overshoot: 0.11 s of 0.1 s gives 1.1, held to 1, which puts him exactly
                // on it.
                if (AxeMan != null) AxeMan.Transform.Position = Vector3.Lerp(StartPos, target, Math.Clamp(ChaseTimer / ChaseTime, 0f, 1f));
                if (ChaseTimer < ChaseTime) break;
                PhaseNow = Phase.Wating;
                AxeManAnimatorEvents?.OnAttack();
                break;
        }
    }

    public void Shooted()
    {
        if (PhaseNow != Phase.Charge) return;
        if (!HitGauge()) return;
        SE(SoundCR.SoundType.Critical);
        if (AxeMan != null) AxeMan.Status = AxeManCR.StatusType.LightDamaged;
        PhaseNow = Phase.Wating;
        PanelHide_Canceled();
        StopSound();
    }

    public void StopSound() => Audio?.Stop();
}
