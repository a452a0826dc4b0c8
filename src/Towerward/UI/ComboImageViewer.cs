namespace Towerward.UI;

/// <summary>The pictures of a combo's items with their counts, as the detail card and the combo list show them.</summary>
public sealed class ComboImageViewer : Component
{
    public List<ComboInfoCellCR> Cells = new();

    public void UpdateIamges(ComboInfoData data)
    {
        for (var i = 0; i < Cells.Count; i++)
        {
            var slot = Cells[i];
            if (i >= data.Cells.Count)
            {
                slot.GameObject.SetActive(false);
                continue;
            }
            var cell = data.Cells[i];
            slot.GameObject.SetActive(true);
            slot.SetPicture(cell.ItemType, 0.5f);
            if (slot.ImageMain != null) slot.ImageMain.FillAmount = 1f;
            if (slot.TextCount != null) slot.TextCount.Value = NumberTexts.Count(cell.Count);
        }
    }
}
