namespace Towerward.Items;

/// <summary>The level-up card: old and new level, the gun's reload time and its magazine at the new level.</summary>
public sealed class PanelLevelUpCR : UIBase
{
    public Text? TextLevel;
    public Text? TextReloadSpeed;
    public List<Image> Bullets = new();

    int previousLevel = 1;

    public override bool Show
    {
        get => base.Show;
        set
        {
            if (value) Fill(previousLevel, DataCR.Instance.Level);
            base.Show = value;
        }
    }

    /// <summary>Fills the card for a rise from one level to another.</summary>
    public void Fill(int from, int to)
    {
        previousLevel = from;
        if (TextLevel != null) TextLevel.Value = NumberTexts.Count(from) + " -> " + NumberTexts.Count(to);
        var constants = Constants.Instance;
        if (TextReloadSpeed != null) TextReloadSpeed.Value = NumberTexts.Seconds(constants.ReloadSpeed(to));
        var magazine = constants.MagazineSize(to);
        for (var i = 0; i < Bullets.Count; i++) Bullets[i].GameObject.SetActive(i < magazine);
    }
}
