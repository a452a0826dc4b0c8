/*
 * Builds one cell per combo and opens the detail screen for a completed one. The base class calls
 * CreateCells while there are no cells, then UpdateUnlocked on every show, which reads the
 * completion counts again and rewrites the total. A pressed cell passes its own data on to the
 * detail panel.
 */
namespace Towerward.Menus;

/// <summary>Every combo, numbered from 00: completed ones named with their completions, the rest "???".</summary>
public sealed class PanelComboListCR : PanelListBase
{
    public readonly List<ComboListCellCR> Cells = new();

    public PanelComboListCR() => UIType = UIType.ComboList;

    protected override int CellCount => Cells.Count;
    protected override MenuCellBase CellAt(int i) => Cells[i];

    public override void CreateCells()
    {
        var combos = Param?.ComboInfoManager;
        if (!combos.Alive()) return;
        var list = combos.ComboInfoDatas;
        for (var n = 0; n < list.Count; n++)
        {
            // The first missing entry ends the list, so later ones get no cell and n always equals
            // the cell's place.
            if (list[n] is not { } data) break;
            var cell = NewCell<ComboListCellCR>(n, 1);
            cell.UpdateInfo(data, n);
            var c = cell;
            if (cell.Button != null) cell.Button.OnClick = () => OnCellPushed(c);
            Cells.Add(cell);
        }
    }

    public override void UpdateUnlocked()
    {
        var data = DataCR.Instance;
        var unlocked = 0;
        foreach (var cell in Cells)
        {
            cell.UpdateCount();
            // One completion is enough to unlock. This must be set before the line below counts
            // it.
            cell.Unlocked = cell.ComboInfoData != null && data.GetComboCount(cell.ComboInfoData.ComboType) > 0;
            if (cell.Unlocked) unlocked++;
        }
        if (TextUnlockCount != null) TextUnlockCount.Value = Two(unlocked) + "/" + Two(Cells.Count);
    }

    public void OnCellPushed(ComboListCellCR cell)
    {
        if (!cell.Unlocked || cell.ComboInfoData == null)
        {
            SE(SoundCR.SoundType.Cancel);
            return;
        }
        SE(SoundCR.SoundType.Button);
        // The detail panel is filled only if the swap really returned it.
        if (MenuNavigation.Swap(UIType, UIType.ComboDetailCenter) is PanelComboDetailCenterCR detail) detail.UpdateInfo(cell.ComboInfoData);
    }
}
