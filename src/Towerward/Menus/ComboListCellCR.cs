/*
 * UpdateInfo fills the cell and Unlocked is set after it, because the fill writes the real name
 * whatever the lock state and the setter then covers it with "???" on a locked cell.
 */
namespace Towerward.Menus;

/// <summary>A combo in the combo list: its number, and its name and completions once it has been completed.</summary>
public sealed class ComboListCellCR : MenuCellBase
{
    public Text? TextNo;
    public Text? TextName;
    public Text? TextCount;
    public ComboImageViewer? ComboImageViewer;

    public ComboInfoData? ComboInfoData;
    /// <summary>
    /// Holds the real name while the label reads "???", so unlocking restores it without another
    /// fill.
    /// </summary>
    public string TextNameString = "???";
    bool unlocked;

    public bool Unlocked
    {
        get => unlocked;
        set
        {
            unlocked = value;
            SetUnlockedLook(value);
            if (TextName != null) TextName.Value = value ? TextNameString : "???";
        }
    }

    public void UpdateInfo(ComboInfoData data, int no)
    {
        ComboInfoData = data;
        TextNameString = data.ComboName;
        if (TextNo != null) TextNo.Value = MenuFormat.No(no);
        if (TextName != null) TextName.Value = data.ComboName;
        ComboImageViewer?.UpdateIamges(data);
        UpdateCount();
    }

    public void UpdateCount()
    {
        // Before the first fill there is no combo type to count by, so the label stays as it is.
        if (ComboInfoData == null) return;
        var count = DataCR.Instance.GetComboCount(ComboInfoData.ComboType);
        if (TextCount != null) TextCount.Value = Constants.Counted(MenuFormat.Count(count), Constants.String_CountSuccess);
    }
}
