
namespace Towerward.Content.Texts;

/// <summary>
/// Every Japanese text the game can show, in one place so a test can check the bundled font draws all of them: the
/// Japanese table, and the lists of texts made in code from its entries.
/// </summary>
public static class GameTexts
{
    // What the code puts together from digits and marks, beside the tables' texts.
    static readonly string[] Samples =
    {
        "0123456789",
        "+-/%.:",
        "…", // the mark a text too long for its box ends with
        "???",
        "No.00",
    };

    public static IEnumerable<string> All()
    {
        foreach (var s in Samples) yield return s;
        foreach (var s in Tr.Tables.Japanese.Values) yield return s;
        foreach (var s in Core.Constants.AllTexts()) yield return s;
        foreach (var s in CommercialPlayer.Texts) yield return s;
        foreach (var s in PlainCommercialFilm.Texts) yield return s;
        foreach (var s in CommercialReel.Texts) yield return s;
        foreach (var s in GalleryScene.Texts) yield return s;
        foreach (var s in SoundCheckScene.Texts()) yield return s;
        foreach (var s in RoadPanels.Texts) yield return s;
        foreach (var s in BattlePanels.Texts) yield return s;
        foreach (var s in GameOverPanels.Texts) yield return s;
        foreach (var s in CMTimePanels.Texts()) yield return s;
        foreach (var s in GirlPanels.Texts()) yield return s;
        foreach (var s in MemoryTexts.All()) yield return s;
        foreach (var s in MenuTexts.All()) yield return s;
        foreach (var s in ComboPanels.Texts) yield return s;
        foreach (var s in DistanceAchievementBuilder.Texts) yield return s;
        foreach (var combo in ComboDataFile.All)
        {
            yield return combo.ComboName;
            yield return combo.ComboDescription;
        }
        foreach (var s in StaffRoll.Texts()) yield return s;
        foreach (var s in EndingTexts.All()) yield return s;
        foreach (var s in EndingScenePanels.Texts()) yield return s;
        foreach (var s in TargetPanels.Texts()) yield return s;
        foreach (var s in ItemPanels.Texts) yield return s;
        foreach (var s in ItemData.Texts()) yield return s;
        foreach (var s in Save.SaveNoticeCR.Texts) yield return s;
    }
}
