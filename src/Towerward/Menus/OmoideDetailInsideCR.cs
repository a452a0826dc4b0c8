namespace Towerward.Menus;

/// <summary>One memory's page: its number, the picture large, its title, its text and its condition.</summary>
public sealed class OmoideDetailInsideCR : PanelSlidableInsideCR
{
    public Text? TextNo;
    public Text? TextName;
    public Text? TextDesc;
    public Text? TextUnlockCond;
    public Text? TextCount;
    public Image? ImageMain;
    public Text? TextRatio;

    /// <summary>The memory shown (none before the first fill).</summary>
    public OmoideData? Data { get; private set; }

    public bool Noize
    {
        set => Animator?.SetBool("Noize", value);
    }

    public void UpdateInfo(OmoideData data, int count)
    {
        Data = data;
        var unlocked = DataCR.Instance.IsOmoideUnlocked(data.No);
        if (TextNo != null) TextNo.Value = MenuFormat.No(data.No);
        if (TextCount != null) TextCount.Value = MenuFormat.Two(data.No) + "/" + MenuFormat.Two(count - 1);
        if (TextUnlockCond != null) TextUnlockCond.Value = data.UnlockCondition;
        if (unlocked)
        {
            if (TextName != null) TextName.Value = data.OmoideName;
            if (TextDesc != null) TextDesc.Value = data.OmoideDescription;
        }
        else
        {
            if (TextName != null) TextName.Value = "???";
            if (TextDesc != null) TextDesc.Value = "Error";
        }
        // A locked memory's picture is not painted at all: the noise covers the whole frame, and nothing of it shows.
        if (ImageMain != null) ImageMain.Sprite = unlocked ? data.Sprite : null;
        Noize = !unlocked;
        if (TextRatio != null) TextRatio.Value = MenuFormat.Percent(unlocked ? 1f : Math.Clamp(data.AchievementRate(), 0f, 1f));
    }
}
