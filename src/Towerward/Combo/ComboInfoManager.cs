namespace Towerward.Combo;

/// <summary>
/// The combo game: up to three offers at a time, every picked item counted toward each offer that needs it, their
/// time counted down, completions rewarded, time-outs failed, and the chain of combos finished in a row with its
/// all-time record.
/// </summary>
public sealed class ComboInfoManager : Component
{
    /// <summary>Every combo there is, as read from the data file.</summary>
    public List<ComboInfoData> ComboInfoDatas = new();

    public ComboInfoSelector? ComboInfoSelector;

    /// <summary>While false, offers stand still, finished ones stay in the list and the support time waits.</summary>
    public bool EnableCountDown { get; internal set; } = true;

    int comboCount;

    /// <summary>Combos finished in a row since the last time-out.</summary>
    public int ComboCount
    {
        get => comboCount;
        set => comboCount = Math.Clamp(value, 0, 99999);
    }

    /// <summary>The offers, oldest first.</summary>
    public List<ComboInfoActive> Actives = new();

    /// <summary>Counted picks to wait before the offers are topped up again.</summary>
    public int ActiveUpdateDelay = 1;

    /// <summary>The current chain has passed the stored record.</summary>
    public bool NewRecord { get; set; }

    /// <summary>Seconds of combo support left; while above 0 no offer loses time.</summary>
    public float ComboSupportLeftTime;

    /// <summary>A save of the lasting record is due (completions close together are saved once).</summary>
    public bool SaveCall { get; set; }

    public float SaveInterval = 1f;
    public float SaveTimer;

    /// <summary>Delay the refill gets each time a finished offer is dropped.</summary>
    public const int RefillDelayAfterFinish = 3;

    // Counters of this scene; the run report keeps its own across scenes.
    public int OfferedCount { get; private set; }
    public int CompletedCount { get; private set; }
    public int FailedCount { get; private set; }

    static MainSceneParam? Param => MainSceneCR.Instance.Alive() ? MainSceneCR.Instance.Param : null;
    static UIManager? Panels => Param?.UIManager is { IsAlive: true } ui ? ui : null;

    protected internal override void Awake()
    {
        if (ComboInfoSelector != null) ComboInfoSelector.ComboInfoManager = this;
        ComboSaveCheck.Repair(DataCR.Instance);
    }

    /// <summary>New offers joined the running ones (how many).</summary>
    public event Action<int>? ComboOffered;
    /// <summary>An offer was completed; the chain of completions it makes.</summary>
    public event Action<int>? ComboCompleted;
    /// <summary>An offer ran out of time.</summary>
    public event Action? ComboFailed;

    /// <summary>Tops the offers up once the delay has run out; otherwise counts the delay down by one pick.</summary>
    public void UpdateComboInfo()
    {
        if (ActiveUpdateDelay > 0)
        {
            ActiveUpdateDelay -= 1;
            return;
        }
        if (ComboInfoSelector == null) return;
        var before = Actives.Count;
        Actives = ComboInfoSelector.UpdateComboInfoActives(Actives);
        var added = Math.Max(0, Actives.Count - before);
        OfferedCount += added;
        if (added > 0) ComboOffered?.Invoke(added);
    }

    /// <summary>A picked item: it counts toward every running offer that still needs its kind.</summary>
    public void HitItem(ItemType itemType)
    {
        var data = DataCR.Instance;
        if (!data.IsGameFlagOn(GameFlagType.Tut_Drone)) return;
        UpdateComboInfo();

        var ui = Panels;
        var panel = ui?.ShowUI(UIType.ComboInfos) as PanelComboInfoCR;
        if (Actives.Count == 0)
        {
            if (panel != null) panel.Show = false;
            return;
        }
        if (panel != null)
        {
            if (IsDetailShown(ui!)) panel.Show = false;
            else
            {
                panel.ComboCountNow = ComboCount;
                panel.Show = true;
                if (!data.IsGameFlagOn(GameFlagType.Tut_Combo))
                {
                    data.AddGameFlag(GameFlagType.Tut_Combo);
                    ui!.ShowUI(UIType.PanelTutrial_Combo);
                }
            }
        }

        // One pick may serve several offers, and may finish more than one of them.
        for (var i = 0; i < Actives.Count; i++)
        {
            var offer = Actives[i];
            if (offer.Status != ComboInfoActive.StatusType.Normal || !offer.HitItem(itemType)) continue;
            panel?.HitAnimation(offer.ComboInfoType);
            if (offer.IsCompleted()) Complete(offer, panel, ui, data);
            panel?.UpdateInfo(offer);
        }
    }

    void Complete(ComboInfoActive offer, PanelComboInfoCR? panel, UIManager? ui, DataCR data)
    {
        var def = offer.ComboInfoData!;
        ComboCount += 1;
        CompletedCount += 1;
        ComboCompleted?.Invoke(ComboCount);
        data.IncrementComboCount(offer.ComboInfoType);
        SaveCall = true;

        // The banner of the completion that breaks the record still shows the old mark; the next one shows the new.
        if (ComboCount == 3 || ComboCount == 4 || ComboCount % 5 == 0)
        {
            if (ui?.ShowUI(UIType.ComboChain) is PanelComboChainCR chain)
            {
                chain.ComboCount = ComboCount;
                chain.NewRecord = NewRecord;
            }
        }
        if (data.MaxComboCount < ComboCount)
        {
            data.MaxComboCount = ComboCount;
            NewRecord = true;
            if (panel != null) panel.ComboCountNow = ComboCount;
        }
        offer.Status = ComboInfoActive.StatusType.Complete;

        ComboBonus(def);
        MainSceneCR.Instance?.SE(SoundCR.SoundType.Combo);
        if (ui?.ShowUI(UIType.ComboDetail) is PanelComboDetailCR detail)
        {
            detail.UpdateInfo(def);
            ui.HideUI(UIType.ComboInfos);
        }
        if (MainSceneCR.Instance?.Param.ComboEffectExecuter is { IsAlive: true } effects) effects.Execute(def.Effect);
    }

    static void ComboBonus(ComboInfoData def)
    {
        Log.Info($"Combo {def.ComboType} finished: EXP {def.Exp}, HP {def.HP}, Event {def.Event}.");
        if (Param?.FalledItemInfoComfirmer is { IsAlive: true } effects) effects.ComfirmCombo(def.Exp, def.HP, def.Event);
    }

    static bool IsDetailShown(UIManager ui) =>
        ui.GetUIShowing(UIType.ComboDetail) is { } detail && detail.GameObject.ActiveSelf && detail.Show;

    protected internal override void Update()
    {
        var dt = Time.DeltaTime;
        if (SaveCall)
        {
            SaveTimer += dt;
            if (SaveTimer >= SaveInterval)
            {
                SaveTimer = 0f;
                SaveCall = false;
                DataCR.Instance.SaveFixedInfo(true);
                Log.Info("Saved");
            }
        }
        if (!EnableCountDown) return;

        var ui = Panels;
        var panel = ui?.GetUIShowing(UIType.ComboInfos) as PanelComboInfoCR;
        if (panel != null) panel.ComboSuppoortTime = ComboSupportLeftTime;

        if (ComboSupportLeftTime <= 0f)
        {
            for (var i = 0; i < Actives.Count; i++)
            {
                var offer = Actives[i];
                if (offer.Status != ComboInfoActive.StatusType.Normal) continue;
                offer.LeftTime = MathF.Max(offer.LeftTime - dt, 0f);
                if (offer.LeftTime > 0f) continue;
                offer.Status = ComboInfoActive.StatusType.TimeUp;
                FailedCount += 1;
                ComboFailed?.Invoke();
                NewRecord = false;
                ComboCount = 0;
                ui?.ShowUI(UIType.ComboFailed);
            }
            // Sinking below 0 changes nothing: support is "on" only while above 0.
            ComboSupportLeftTime -= dt;
        }
        else ComboSupportLeftTime -= dt;

        if (panel != null && panel.GameObject.ActiveSelf && panel.Show) panel.UpdateInfo(Actives);
        DeleteFinishedInfo();
    }

    /// <summary>Extra seconds for every running offer; an offer may end up with more time than it started with.</summary>
    public void TimeCountUp(float value)
    {
        foreach (var offer in Actives)
            if (offer.Status == ComboInfoActive.StatusType.Normal) offer.LeftTime += value;
    }

    /// <summary>Two minutes in which no offer loses time (the reward of the combo-support commercial).</summary>
    public void StartComboSupport() => ComboSupportLeftTime = Constants.COMBO_SUPPORT_TIME;

    /// <summary>The detail card has gone: the offer list comes back, unless another card is up by now.</summary>
    public void OnComboDetailDissaper()
    {
        var ui = Panels;
        if (ui == null || IsDetailShown(ui)) return;
        ui.ShowUI(UIType.ComboInfos);
    }

    /// <summary>A new kind was found: combos that need it may be offered from now on.</summary>
    public void UpdatePossibilityList() => ComboInfoSelector?.UpdatePossibilityList();

    // ---- The offers as item generation reads them (by index, so asking allocates nothing) ----

    public int OfferCount => Actives.Count;
    public float LeftTime(int offer) => Actives[offer].LeftTime;
    public bool IsNormal(int offer) => Actives[offer].Status == ComboInfoActive.StatusType.Normal;
    public int CellCount(int offer) => Actives[offer]._ComboInfoData?.Cells.Count ?? 0;
    public ItemType CellType(int offer, int cell) => Actives[offer]._ComboInfoData!.Cells[cell].ItemType;

    public int CellLeftCount(int offer, int cell)
    {
        var a = Actives[offer];
        return a.DicCounter != null && a.DicCounter.TryGetValue(CellType(offer, cell), out var counter) ? counter.LeftCount : 0;
    }

    /// <summary>Drops finished offers; each drop holds the next refill back by three counted picks.</summary>
    public void DeleteFinishedInfo()
    {
        for (var i = Actives.Count - 1; i >= 0; i--)
        {
            if (Actives[i].Status == ComboInfoActive.StatusType.Normal) continue;
            Actives.RemoveAt(i);
            ActiveUpdateDelay = RefillDelayAfterFinish;
        }
    }
}
