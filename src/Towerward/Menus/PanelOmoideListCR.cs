/*
 * Builds the grid of memories and opens the paged detail at the one pressed. The base class has
 * the cells made once, and UpdateUnlocked refreshes their progress on every show. Unlike the other
 * lists, locked cells open too.
 */
namespace Towerward.Menus;

/// <summary>The memories, numbered from 00, in a grid of small pictures with how near each one is.</summary>
public sealed class PanelOmoideListCR : PanelListBase
{
    public readonly List<OmoideListCellCR> Cells = new();
    /// <summary>How a cell's small picture is made (the collection's art).</summary>
    public Func<OmoideData, Sprite>? Thumbnail;
    /// <summary>
    /// Read only while cells are made, so it must be set before the list first starts or shows.
    /// </summary>
    public int Columns = 3;

    public PanelOmoideListCR() => UIType = UIType.PanelOmoideList;

    protected override int CellCount => Cells.Count;
    protected override MenuCellBase CellAt(int i) => Cells[i];

    public override void CreateCells()
    {
        var memories = Param?.OmoideManager;
        if (!memories.Alive()) return;
        for (var i = 0; i < memories.GetOmoideCount(); i++)
        {
            if (memories.GetOmoideData(i) is not { } data) break;
            // The number is written into the shared data before UpdateInfo, because the cell
            // prints it and looks up its unlocked state by it.
            data.No = i;
            var cell = NewCell<OmoideListCellCR>(i, Columns);
            cell.UpdateInfo(data);
            // The cell's index is what Init expects. Creation stops at the first missing memory,
            // so the index matches the detail's own list, which skips missing ones.
            var no = i;
            if (cell.Button != null) cell.Button.OnClick = () => OnCellPushed(no);
            Cells.Add(cell);
        }
    }

    public override void UpdateUnlocked()
    {
        var unlocked = 0;
        foreach (var cell in Cells)
        {
            // This sets IsUnlocked, so it comes before the count.
            cell.UpdateRatio();
            // The cell paints its picture only once; later calls return at once.
            if (Thumbnail != null) cell.Picture(Thumbnail);
            if (cell.IsUnlocked) unlocked++;
        }
        if (TextUnlockCount != null) TextUnlockCount.Value = Two(unlocked) + "/" + Two(Cells.Count);
    }

    public void OnCellPushed(int no)
    {
        SE(SoundCR.SoundType.Button);
        if (MenuNavigation.Swap(UIType, UIType.OmoideDetail) is PanelOmoideDetailCR detail) detail.Init(no);
    }
}
