using System.Globalization;

namespace Towerward.Road;

/// <summary>The banner of a distance milestone ("1000m" and its praise). When it has gone, the celebration ends.</summary>
public sealed class PanelDistanceAchievementCR : UIAutoCloseBase
{
    public Text? TextMain;

    public void UpdateText(float distance)
    {
        if (TextMain != null) TextMain.Value = Text(distance);
    }

    public static string Text(float distance) => Constants.Counted(NumberTexts.Whole(distance), Constants.String_DistanceAchieve);

    public override void OnInacrive()
    {
        if (Param?.DistanceAchiveManager is DistanceAchiveManager manager) manager.DistanceAchieveEventFinished();
        base.OnInacrive();
    }
}
