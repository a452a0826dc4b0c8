namespace Towerward.Menus;

/// <summary>
/// The memories page by page: opened at one memory, it pages sideways through all of them, locked ones included
/// (under noise, with their condition). Pages are pooled and reused.
/// </summary>
public sealed class PanelOmoideDetailCR : PanelSlidableCR, IMenuPanel
{
    public Template? InsideTemplate;
    public readonly List<OmoideDetailInsideCR> Pool = new();

    public PanelOmoideDetailCR() => UIType = UIType.OmoideDetail;

    public override bool Show
    {
        get => base.Show;
        set
        {
            for (var i = 0; i < Pool.Count; i++) Pool[i].Show = false;
            base.Show = value;
            // The pages of this showing come back with Init.
            if (!value) Insides.Clear();
        }
    }

    public void Init(int index)
    {
        ListOrgData.Clear();
        var memories = Param?.OmoideManager;
        if (memories.Alive())
            for (var i = 0; i < memories.GetOmoideCount(); i++)
                if (memories.GetOmoideData(i) is { } m) ListOrgData.Add(m);
        // Pages of an earlier opening are put away: only the three of this one stay listed.
        for (var i = 0; i < Pool.Count; i++) Pool[i].Show = false;
        Insides.Clear();
        NowIndex = Math.Clamp(index, 0, Math.Max(0, ListOrgData.Count - 1));
        SlideLock = false;
        PreviousPosition = default;
        MoveCounter = 0f;
        Create(SlidablePosition.Center);
        if (NowIndex > 0) Create(SlidablePosition.Left);
        if (NowIndex < ListOrgData.Count - 1) Create(SlidablePosition.Right);
        PageChanged();
        // The first memory's explanation stays readable over the page until it is tapped away, on the page's condition.
        if (UIManager.OfActiveScene?.GetUIShowing(UIType.PanelTutrial_Omoide) is { Show: true } card && card.GameObject.ActiveSelf)
        {
            card.Transform.SetAsLastSibling();
            MemoryPanels.PlaceLessonOnPage(card);
        }
    }

    public override void CreateLeftItem() => Create(SlidablePosition.Left);

    public override void CreateRightItem() => Create(SlidablePosition.Right);

    void Create(SlidablePosition place)
    {
        var index = place switch
        {
            SlidablePosition.Left => NowIndex - 1,
            SlidablePosition.Right => NowIndex + 1,
            _ => NowIndex,
        };
        if (index < 0 || index >= ListOrgData.Count || ListOrgData[index] is not OmoideData data)
        {
            Log.Warning("index out of length!");
            return;
        }
        var page = TakePage();
        if (page == null) return;
        page.UpdateInfo(data, ListOrgData.Count);
        // A reused page goes straight to its new place, never sliding in from where it was put away.
        page.PlaceAt(place);
        page.StartWithAnimation = place == SlidablePosition.Center;
        page.Show = true;
        Insides.Add(page);
        for (var i = 0; i < LastSiblingObjects.Count; i++) LastSiblingObjects[i].Transform.SetAsLastSibling();
    }

    OmoideDetailInsideCR? TakePage()
    {
        for (var i = 0; i < Pool.Count; i++)
        {
            var p = Pool[i];
            if (p.IsAlive && !p.Show && !Insides.Contains(p))
            {
                p.GameObject.SetActive(true);
                return p;
            }
        }
        if (InsideTemplate == null) return null;
        var page = GameObject.Instantiate(InsideTemplate, Transform).GetRequiredComponent<OmoideDetailInsideCR>();
        page.PanelSlidable = this;
        Pool.Add(page);
        return page;
    }

    public void OnButtonPushed_Left()
    {
        SE(SoundCR.SoundType.Button);
        PrevPage();
    }

    public void OnButtonPushed_Right()
    {
        SE(SoundCR.SoundType.Button);
        NextPage();
    }

    public void OnButtonPushed_Back()
    {
        SE(SoundCR.SoundType.Cancel);
        var ui = UIManager.OfActiveScene;
        if (ui.Alive())
        {
            ui.HideUI(UIType);
            ui.HideUI(UIType.PanelTutrial_Omoide);
            MenuNavigation.OpenMenuGate();
            MenuNavigation.ShowScreen(UIType.PanelOmoideList);
        }
        Param?.OmoideReactionManager?.OmoideReactionIsFinished();
    }

    public void OnBackKey() => OnButtonPushed_Back();

    public void OnMoveKey(int sideways, int down, float wheelNotches)
    {
        if (sideways < 0 && NowIndex > 0) OnButtonPushed_Left();
        else if (sideways > 0 && NowIndex < ListOrgData.Count - 1) OnButtonPushed_Right();
    }
}
