namespace Towerward.Target;

/// <summary>What the drones ask of the girl and the finger before she draws on them.</summary>
static class TargetGirl
{
    public static bool FingerDown() => AppUtil.GetTouch() is TouchInfo.Began or TouchInfo.Moved or TouchInfo.Stationary;

    public static bool IsWalking() => MainSceneCR.Instance?.Param.Charactor is { } girl && girl.Alive() && girl.Status == CharactorCR.StatusType.Walk;

    public static void QuickDraw() => MainSceneCR.Instance?.Param.Charactor?.QuickDraw();
}
