namespace Towerward.Fight;

/// <summary>
/// The charged axe: three seconds of wind-up at the front edge, then the blow, unless five hits (more when he is
/// stronger) break it first. The blow itself comes from his attack clip.
/// </summary>
public sealed class AxeManChargeAttackCR : AxeManChargeAttackBase
{
    public AxeManCR? AxeManCR;
    public AxeManRollingAttackCR? RollingAttackCR;
    public AxeManJumpKickCR? JumpKickCR;

    bool charging;
    public bool Charging { get => charging; set => charging = value; }
    bool _Charging { get => charging; set => charging = value; }

    public float ChargeTime = 3f;
    public float ChargeTimer;
    public override float BreakValue_Base => 200f;
    public override float BreakDamageValue => 40f;

    /// <summary>Called when the charge completes.</summary>
    public Action? OnFinishEvent;

    /// <summary>Animation event of his charge clip.</summary>
    public void OnStartCharge()
    {
        if (JumpKickCR != null) JumpKickCR.PhaseNow = AxeManJumpKickCR.Phase.Wating;
        if (RollingAttackCR != null) RollingAttackCR.PhaseNow = AxeManRollingAttackCR.Phase.Wating;
        StartCharge(toAttack ??= ToAttack);
    }

    Action? toAttack;

    /// <summary>The charge is complete: his attack clip brings the axe down.</summary>
    void ToAttack()
    {
        if (AxeManCR != null) AxeManCR.Status = AxeManCR.StatusType.Attack;
    }

    public void StartCharge(Action finishEvent)
    {
        ChargeTimer = 0f;
        _Charging = true;
        OnFinishEvent = finishEvent;
        ResetBreakValue(AxeManCR);
    }

    protected internal override void Update()
    {
        if (!charging) return;
        PanelUpkeep(AxeManCR);
        if (PanelLive) KeepPlaying(Panel!.Audio, Panel.Audio?.Clip);
        ChargeTimer += Time.DeltaTime;
        PanelUpdate(ChargeTimer, ChargeTime);
        if (ChargeTimer < ChargeTime) return;
        _Charging = false;
        if (OnFinishEvent == null) return;
        PanelHide_NotCanceled();
        OnFinishEvent();
    }

    public void Shooted()
    {
        if (!charging) return;
        if (!HitGauge()) return;
        SE(SoundCR.SoundType.Critical);
        if (AxeManCR != null) AxeManCR.Status = AxeManCR.StatusType.LightDamaged;
        _Charging = false;
        PanelHide_Canceled();
    }
}
