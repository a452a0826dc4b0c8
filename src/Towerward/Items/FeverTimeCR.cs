namespace Towerward.Items;

/// <summary>
/// Fever time: for twenty seconds more trash may lie on the road, she walks at the speed-up's pace, smiles, and
/// a shower of light plays while a panel counts down. It starts when an item fills her health to the top, and a
/// cool-down of the same length follows before it can start again.
/// </summary>
public sealed class FeverTimeCR : Component
{
    public enum StatusType { Wating = 0, Fever = 1, CoolDown = 2 }

    public ParticleSystem? Particle;
    public float FeverTime = 20f;
    public float FeverTimer;
    public float CoolTime = 20f;
    public float CoolTimer;
    public StatusType Status { get; private set; } = StatusType.Wating;
    public PanelFeverCR? Panel;
    public bool _Pause;

    MainSceneParam? Param => MainSceneCR.Instance?.Param;

    /// <summary>While true the fever stands still: neither timer runs, the light and the speed-up stop.</summary>
    public bool Pause
    {
        get => _Pause;
        internal set
        {
            _Pause = value;
            if (!value) return;
            Particle?.Stop();
            SetForever(false);
        }
    }

    public void StartFeverTime()
    {
        var param = Param;
        if (Status != StatusType.Wating || (param?.Ground?.AxeManEventStarted ?? false)) return;
        var data = DataCR.Instance;
        var ui = param?.UIManager;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Fever) && ui != null && ui.AllowShowUI)
        {
            data.AddGameFlag(GameFlagType.Tut_Fever);
            ui.ShowUI(UIType.PanelTutrial_Fever);
        }
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Fever);
        Status = StatusType.Fever;
        FeverTimer = 0f;
        if (param?.FalledItemManager.Alive() == true) param.FalledItemManager.GenerateItemMax = Constants.ITEM_GEN_FEVER_COUNT;
        if (ui != null)
        {
            // The fever is a celebration, not a takeover: its panel comes up whatever holds the gate, and the gate
            // stays as the holds say (it was open in every sequence that starts a fever).
            if (MainSceneCR.Instance?.Holds.ShowPanel(UIType.Fever) is PanelFeverCR panel)
            {
                Panel = panel;
                panel.MaxTime = FeverTime;
                panel.LeftTime = FeverTime;
            }
        }
        Particle?.Play();
        GirlSmiles(true);
    }

    protected internal override void Update()
    {
        if (_Pause) return;
        switch (Status)
        {
            case StatusType.CoolDown:
                CoolTimer += Time.DeltaTime;
                if (CoolTimer >= CoolTime) Status = StatusType.Wating;
                break;
            case StatusType.Fever:
                if (Particle != null && !Particle.IsPlaying) Particle.Play();
                SetForever(true);
                GirlSmiles(true);
                // Shown again every frame, so the panel comes back after anything hid it as soon as the gate allows.
                if (Param?.UIManager?.ShowUI(UIType.Fever) is PanelFeverCR panel)
                {
                    Panel = panel;
                    panel.LeftTime = Math.Clamp(FeverTime - FeverTimer, 0f, FeverTime);
                }
                FeverTimer += Time.DeltaTime;
                if (FeverTimer >= FeverTime) FinishFeverTime();
                break;
        }
    }

    public void FinishFeverTime()
    {
        CoolTimer = 0f;
        Status = StatusType.CoolDown;
        var param = Param;
        if (param?.FalledItemManager.Alive() == true) param.FalledItemManager.GenerateItemMax = Constants.ITEM_GEN_COUNT;
        param?.UIManager?.HideUI(UIType.Fever);
        GirlSmiles(false);
        Particle?.Stop();
        SetForever(false);
    }

    void SetForever(bool on)
    {
        var speedUp = Param?.SpeedUpEffect;
        if (speedUp.Alive()) speedUp.Forever = on;
    }

    void GirlSmiles(bool smile)
    {
        var girl = Param?.Charactor;
        if (girl.Alive()) girl.EyeStatus = smile ? CharactorCR.EyeStatusType.Smile : CharactorCR.EyeStatusType.Normal;
    }
}
