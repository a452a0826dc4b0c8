namespace Towerward.Combo;

/// <summary>The pictures of a combo's items with their counts, as the detail card and the combo list show them.</summary>
public sealed class ComboImageViewer : Component
{
    public List<ComboInfoCellCR> Cells = new();

    /// <summary>When above 0, the slots in use are set this far apart and centred in the viewer.</summary>
    public float CellSpacing;

    public void UpdateIamges(ComboInfoData data)
    {
        if (CellSpacing > 0f) Centre(Math.Min(data.Cells.Count, Cells.Count));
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

    void Centre(int used)
    {
        var width = GetComponent<RectTransform>()?.SizeDelta.X ?? 0f;
        var first = (width - used * CellSpacing) * 0.5f;
        for (var i = 0; i < used; i++)
        {
            var rt = Cells[i].GetComponent<RectTransform>();
            if (rt != null) rt.AnchoredPosition = new Microsoft.Xna.Framework.Vector2(first + i * CellSpacing + 2f, rt.AnchoredPosition.Y);
        }
    }
}
