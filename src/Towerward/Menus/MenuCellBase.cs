namespace Towerward.Menus;

/// <summary>A cell of a collection list: it pops in and out with its list and looks locked until its entry is found.</summary>
public abstract class MenuCellBase : UIBase
{
    public Button? Button;
    public RectTransform? Rect => GetComponent<RectTransform>();

    protected void SetUnlockedLook(bool unlocked) => Animator?.SetBool("Unlocked", unlocked);

    /// <summary>Shows or hides the cell with its list; a cell asleep after its disappear clip is woken first.</summary>
    public void ShowWithList(bool show)
    {
        if (show) GameObject.SetActive(true);
        Show = show;
    }
}
