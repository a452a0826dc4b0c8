namespace Towerward.Target;

/// <summary>What the drones ask of the girl and the finger before she draws on them.</summary>
static class TargetGirl
{
    public static bool FingerDown() => Input.TouchCount > 0;

    public static bool IsWalking() => false;

    public static void QuickDraw() { }
}
