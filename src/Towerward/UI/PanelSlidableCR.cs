using Microsoft.Xna.Framework;

namespace Towerward.UI;

/// <summary>
/// A detail screen that pages sideways. Three pages at most are alive: the centre one and its neighbours. A
/// sideways drag moves their contents with a little parallax; letting go after a long enough drag turns the page,
/// a short one springs back. The arrows show whether there is a page on either side.
/// </summary>
public class PanelSlidableCR : UIBase
{
    RectTransform? rect;
    RectTransform? Rect => rect ??= GetComponent<RectTransform>();

    /// <summary>Drawn above the pages after every drag step (arrows, buttons).</summary>
    public List<GameObject> LastSiblingObjects = new();
    public GameObject? Cursol_L;
    public GameObject? Cursol_R;

    /// <summary>One entry per page, filled by the concrete screen.</summary>
    public List<object> ListOrgData = new();
    /// <summary>The live pages, in their places (left, centre, right).</summary>
    public List<PanelSlidableInsideCR> Insides = new();

    /// <summary>The last touch position in the pager's own space; zero means none yet.</summary>
    public Vector3 PreviousPosition;
    public float MoveCounter;
    public float PageMoveDistance = 70f;
    public int NowIndex;
    public bool SlideLock { get; set; }

    Dictionary<SlidablePosition, float>? dicPosition;

    /// <summary>Where each place is along x: the pager's width is the distance between two pages.</summary>
    public Dictionary<SlidablePosition, float> DicPosition => dicPosition ??= BuildPositions();

    Dictionary<SlidablePosition, float> BuildPositions()
    {
        var w = Rect?.SizeDelta.X ?? 0f;
        return new Dictionary<SlidablePosition, float>
        {
            [SlidablePosition.NotSet] = 0f,
            [SlidablePosition.Center] = 0f,
            [SlidablePosition.Left] = -w,
            [SlidablePosition.Right] = w,
            [SlidablePosition.Left_Outside] = -2f * w,
            [SlidablePosition.Right_Outside] = 2f * w,
        };
    }

    protected internal override void Update()
    {
        if (SlideLock) return;
        switch (AppUtil.GetTouch())
        {
            case TouchInfo.Began:
                MoveCounter = 0f;
                break;
            case TouchInfo.Moved:
                DragTo(LocalTouch());
                break;
            case TouchInfo.Ended:
            case TouchInfo.Canceled:
                Release();
                break;
        }
    }

    Vector3 LocalTouch()
    {
        var screen = AppUtil.GetTouchPosition();
        if (Rect == null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(Rect, new Vector2(screen.X, screen.Y), null, out var local))
            return Vector3.Zero;
        return new Vector3(local.X, local.Y, 0f);
    }

    /// <summary>One step of a drag, in the pager's own units.</summary>
    public void DragTo(Vector3 position)
    {
        if (PreviousPosition == Vector3.Zero) PreviousPosition = position;
        var d = position - PreviousPosition;
        PreviousPosition = position;
        MoveCounter += d.X;
        for (var i = 0; i < Insides.Count; i++) Insides[i].OnTouchMoved(d.X);
        for (var i = 0; i < Insides.Count; i++)
            if (Insides[i].Position == SlidablePosition.Center) Insides[i].Transform.SetAsFirstSibling();
        for (var i = 0; i < LastSiblingObjects.Count; i++) LastSiblingObjects[i].Transform.SetAsLastSibling();
    }

    /// <summary>The finger let go (or was taken away): turn the page after a long drag, spring back after a short one.</summary>
    public void Release()
    {
        if (MoveCounter >= PageMoveDistance) PrevPage();
        else if (MoveCounter <= -PageMoveDistance) NextPage();
        MoveCounter = 0f;
        for (var i = 0; i < Insides.Count; i++) Insides[i].OnTouchEnded();
        PreviousPosition = Vector3.Zero;
    }

    public void NextPage()
    {
        if (NowIndex >= ListOrgData.Count - 1) return;
        NowIndex++;
        for (var i = Insides.Count - 1; i >= 0; i--)
        {
            var page = Insides[i];
            switch (page.Position)
            {
                case SlidablePosition.Left:
                    Insides.RemoveAt(i);
                    page.Position = SlidablePosition.Left_Outside;
                    break;
                case SlidablePosition.Center: page.Position = SlidablePosition.Left; break;
                case SlidablePosition.Right: page.Position = SlidablePosition.Center; break;
            }
        }
        if (NowIndex < ListOrgData.Count - 1) CreateRightItem();
        PageChanged();
    }

    public void PrevPage()
    {
        if (NowIndex <= 0) return;
        NowIndex--;
        for (var i = Insides.Count - 1; i >= 0; i--)
        {
            var page = Insides[i];
            switch (page.Position)
            {
                case SlidablePosition.Left: page.Position = SlidablePosition.Center; break;
                case SlidablePosition.Center: page.Position = SlidablePosition.Right; break;
                case SlidablePosition.Right:
                    Insides.RemoveAt(i);
                    page.Position = SlidablePosition.Right_Outside;
                    break;
            }
        }
        if (NowIndex > 0) CreateLeftItem();
        PageChanged();
    }

    public virtual void PageChanged() => CursolControll();

    public virtual void CreateRightItem() { }

    public virtual void CreateLeftItem() { }

    public void CursolControll()
    {
        if (Cursol_L == null || Cursol_R == null) return;
        Cursol_L.SetActive(NowIndex > 0);
        Cursol_R.SetActive(NowIndex < ListOrgData.Count - 1);
    }

    /// <summary>The page now in a place, or none.</summary>
    public PanelSlidableInsideCR? PageAt(SlidablePosition place)
    {
        for (var i = 0; i < Insides.Count; i++)
            if (Insides[i].Position == place) return Insides[i];
        return null;
    }
}
