/*
 * Lists item kinds in the order of the manager's itemTypes, three to a row, and opens the detail
 * of an unlocked one. CreateCells makes the cells once; UpdateUnlocked then renews counts and
 * locks on every show. A press on a locked cell only gives the cancel sound.
 */
namespace Towerward.Menus;

/// <summary>The kinds of trash, in the order they are found: found ones in colour with their names, the rest black.</summary>
public sealed class PanelItemListCR : PanelListBase
{
    public readonly List<ItemListCellCR> Cells = new();

    public PanelItemListCR() => UIType = UIType.ItemList;

    protected override int CellCount => Cells.Count;
    protected override MenuCellBase CellAt(int i) => Cells[i];

    public override void CreateCells()
    {
        var param = Param;
        // Leaving with no cells is harmless to later shows: the base class calls this again while
        // the list is empty.
        if (param == null || !param.ItemGetManager.Alive() || !param.FalledItemManager.Alive()) return;
        var data = DataCR.Instance;
        foreach (var type in param.ItemGetManager.itemTypes)
        {
            // A type without a pick-up template is passed over. The grid place comes from
            // Cells.Count, not from the type's position, so no gap is left.
            if (param.FalledItemManager.GetTemplate(type) is not FalledItemPickUpAnimator template) continue;
            var cell = NewCell<ItemListCellCR>(Cells.Count, 3);
            cell.UpdateInfo(template, data.GetItemCount(type));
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
            if (cell.ItemTemplate != null) cell.UpdateInfo(cell.ItemTemplate, data.GetItemCount(cell.ItemType));
            cell.Unlocked = data.IsItemUnlocked(cell.ItemType);
            if (cell.Unlocked) unlocked++;
        }
        // The total is the manager's own count, which can differ from the number of cells when
        // types were passed over; the cells are counted only when the manager is not there.
        var total = Param?.ItemGetManager.Alive() == true ? Param.ItemGetManager.GetTotalItemCount() : Cells.Count;
        if (TextUnlockCount != null) TextUnlockCount.Value = Two(unlocked) + "/" + Two(total);
    }

    public void OnCellPushed(ItemListCellCR cell)
    {
        if (!cell.Unlocked)
        {
            SE(SoundCR.SoundType.Cancel);
            return;
        }
        SE(SoundCR.SoundType.Button);
        if (MenuNavigation.Swap(UIType, UIType.ItemDetail) is PanelItemDetailCR detail) detail.UpdateInfo(cell.ItemTemplate);
    }
}
