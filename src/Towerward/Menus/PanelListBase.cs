namespace Towerward.Menus;

/// <summary>
/// A scrolling collection list. The cells are made once, on the list's first frame or first show, and refreshed on
/// every show; they appear and disappear with the list.
/// </summary>
public abstract class PanelListBase : UIBase, IMenuPanel
{
    public Text? TextUnlockCount;
    public Template? CellTemplate;
    public RectTransform? Content;
    public ScrollRect? ScrollRect;
    /// <summary>Height of one row of cells: how far an arrow key or a notch of the wheel scrolls.</summary>
    public float RowHeight = 64f;

    /// <summary>The screen the back button returns to.</summary>
    protected virtual UIType BackTo => UIType.MainMenu;

    protected abstract int CellCount { get; }
    protected abstract MenuCellBase CellAt(int i);

    protected internal override void Start()
    {
        if (CellCount == 0) CreateCells();
    }

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value)
            {
                if (CellCount == 0) CreateCells();
                UpdateUnlocked();
            }
            for (var i = 0; i < CellCount; i++) CellAt(i).ShowWithList(value);
            base.Show = value;
        }
    }

    public virtual void CreateCells() { }

    public virtual void UpdateUnlocked() { }

    /// <summary>Makes one cell under the content, placed in a grid of <paramref name="columns"/> columns.</summary>
    protected T NewCell<T>(int index, int columns) where T : MenuCellBase
    {
        var go = GameObject.Instantiate(CellTemplate ?? throw new InvalidOperationException($"{UIType}: no cell template."), Content?.Transform);
        var cell = go.GetRequiredComponent<T>();
        if (cell.Rect is { } rt && Content != null)
        {
            var width = Content.SizeDelta.X / columns;
            var column = index % columns;
            var row = index / columns;
            rt.AnchoredPosition = new Microsoft.Xna.Framework.Vector2((column + 0.5f) * width - Content.SizeDelta.X / 2f, -(row + 0.5f) * RowHeight);
            var rows = (index + columns) / columns;
            Content.SizeDelta = new Microsoft.Xna.Framework.Vector2(Content.SizeDelta.X, rows * RowHeight + 4f);
        }
        return cell;
    }

    public void OnButtonBackPushed()
    {
        SE(SoundCR.SoundType.Cancel);
        MenuNavigation.Swap(UIType, BackTo);
    }

    public void OnScroolRectPos() => ScrollRect?.ScrollToTop();

    public void OnBackKey() => OnButtonBackPushed();

    public void OnMoveKey(int sideways, int down, float wheelNotches) =>
        ScrollRect?.ScrollBy((down - wheelNotches) * RowHeight);

    protected static string Two(int n) => MenuFormat.Two(n);
}
