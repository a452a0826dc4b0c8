namespace Towerward.Ads;

/// <summary>
/// The choice of commercial time: a wave of drones, combo support or full health for one commercial, or back to
/// the road. While no commercial is ready the rewards are covered and cannot be chosen (with commercials switched
/// off they are granted without one, so they never wait).
/// </summary>
public sealed class PanelConfirmADCR : UIBase
{
    public const string ParamLoading = "Loading";

    bool loading = true;
    bool chosen;

    public bool Loading
    {
        set
        {
            loading = value;
            Animator?.SetBool(ParamLoading, value);
        }
    }

    public bool IsLoading => loading;

    CMTimeManager? Manager => Param?.CMTimeManager;

    protected internal override void OnEnable() => chosen = false;

    protected internal override void Update()
    {
        var now = !DataCR.Instance.ADOff && !AdServiceCR.IsReady(AdServiceCR.PlacementType.Reward);
        if (now != loading) Loading = now;
    }

    public void OnButtonPushed_Drone() => Choose(CMTimeManager.ADType.Reward_Drone);
    public void OnButtonPushed_ComboSupport() => Choose(CMTimeManager.ADType.Reward_ComboSupport);
    public void OnButtonPushed_HPMax() => Choose(CMTimeManager.ADType.Reward_HPMax);

    void Choose(CMTimeManager.ADType type)
    {
        // Read afresh: the cover may not have caught up with the service yet.
        Update();
        if (chosen || loading || !Show || !Manager.Alive())
        {
            SE(SoundCR.SoundType.Cancel);
            return;
        }
        chosen = true;
        Log.Info($"CMTime: {type} chosen.");
        Manager.ADType_Reserved = type;
        SE(SoundCR.SoundType.Button);
        var param = Param!;
        if (param.FFManager.Alive()) param.FFManager.AllowFF = true;
        var ui = param.UIManager!;
        ui.HideAllUI();
        // The gate opens and her commercial-time clip turns her to the viewer and brings up the banner.
        MainSceneCR.Instance?.Holds.Remove(HoldName.CommercialTime, Held.Panels | Held.Motion);
        if (param.Charactor.Alive()) param.Charactor.Status = CharactorCR.StatusType.CMTime;
        Manager.OnCMTimeChosen();
    }

    public void OnButtonPushed_Back()
    {
        if (chosen) return;
        chosen = true;
        Log.Info("CMTime: back to the road without a commercial.");
        SE(SoundCR.SoundType.Cancel);
        var param = Param;
        if (param == null) return;
        if (param.FFManager.Alive()) param.FFManager.AllowFF = false;
        param.UIManager?.HideAllUI();
        MainSceneCR.Instance?.Holds.Release(HoldName.CommercialTime);
        var offer = param.ButtonADCallManager;
        if (offer.Alive()) offer.Timer = 140f;
    }
}
