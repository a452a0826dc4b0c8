namespace Towerward.Fight;

/// <summary>
/// What the executioner's three charge attacks share: the charge panel over him, with its time ring, its break
/// gauge and its hide for a broken or a completed charge.
/// </summary>
public abstract class AxeManChargeAttackBase : Component
{
    protected PanelChargeCR? Panel;

    public float BreakValue;
    public float BreakValue_Max;
    public abstract float BreakValue_Base { get; }
    public abstract float BreakDamageValue { get; }

    protected bool PanelLive => Panel != null && Panel.IsAlive && Panel.GameObject.ActiveSelf;

    protected void PanelUpdate(float timeNow, float timeMax)
    {
        if (!PanelLive || Panel!.ImageCircle == null) return;
        Panel.ImageCircle.FillAmount = Math.Clamp(timeMax > 0f ? timeNow / timeMax : 1f, 0f, 1f);
    }

    protected void PanelHide_Canceled() => PanelHide(true);
    protected void PanelHide_NotCanceled() => PanelHide(false);

    void PanelHide(bool canceled)
    {
        if (!PanelLive) return;
        Panel!.StopSound();
        Panel.Canceled = canceled;
        MainSceneCR.Instance?.Param.UIManager?.HideUI(UIType.Charge);
    }

    protected void Panel_HitEffect()
    {
        if (PanelLive) Panel!.HitEffect();
    }

    /// <summary>
    /// Every frame of a charge: the panel is shown again if it is not up (the panel gate may have refused it), and
    /// a panel shown anew starts from a full gauge.
    /// </summary>
    protected void PanelUpkeep(AxeManCR? axeMan)
    {
        if (PanelLive) return;
        var ui = MainSceneCR.Instance?.Param.UIManager;
        if (!ui.Alive()) return;
        Panel = ui.ShowUI(UIType.Charge) as PanelChargeCR;
        Panel?.Init(BreakValue_Max, BreakValue_Max, axeMan);
    }

    /// <summary>Break values for a new charge, tougher the more often he has lost.</summary>
    protected void ResetBreakValue(AxeManCR? axeMan)
    {
        BreakValue_Max = BreakValue_Base * (axeMan?.Param.BreakValueRatio ?? 1f);
        BreakValue = BreakValue_Max;
    }

    /// <summary>One hit on the gauge; true when it broke the charge.</summary>
    protected bool HitGauge()
    {
        BreakValue -= BreakDamageValue;
        Panel_HitEffect();
        if (PanelLive) Panel!.UpdateGuage(BreakValue, BreakValue_Max);
        return BreakValue <= 0f;
    }

    protected static void SE(SoundCR.SoundType type) => MainSceneCR.Instance?.SE(type);

    /// <summary>Plays <paramref name="clip"/> on <paramref name="source"/> unless it is sounding already.</summary>
    protected static void KeepPlaying(AudioSource? source, AudioClip? clip)
    {
        if (source == null || clip == null || source.IsPlaying) return;
        source.Clip = clip;
        source.Play();
    }
}
