namespace Towerward.Ads;

/// <summary>The commercial-time button: up for a while as she walks, then gone by itself.</summary>
public sealed class ButtonADCallCR : UIAutoCloseBase
{
    /// <summary>A closed offer comes back after another full span of walking, less this.</summary>
    public const float TimerAfterClose = 15f;

    ButtonADCallManager? Manager => Param?.ButtonADCallManager;

    public void OnButtonPushed_Close()
    {
        SE(SoundCR.SoundType.Cancel);
        Param?.UIManager?.HideUI(UIType.ButtonADCall);
        if (Manager.Alive()) Manager.Timer = TimerAfterClose;
    }

    public void OnButtonPushed_AD()
    {
        SE(SoundCR.SoundType.Button);
        var param = Param;
        var ui = param?.UIManager;
        if (param == null || !ui.Alive() || !ui.AllowShowUI) return;
        if (!param.Charactor.Alive() || param.Charactor.Status != CharactorCR.StatusType.Walk) return;
        Log.Info("CMTime: the offer was taken.");
        ui.HideAllUI();
        ui.ShowUI(UIType.ConfirmAD);
        param.Camera?.ToCenter();
        // Commercial time holds the road from the offer taken until its reward is settled or it is turned down.
        MainSceneCR.Instance?.Holds.Take(HoldName.CommercialTime, Held.Panels | Held.Play | Held.Road, this);
    }
}
