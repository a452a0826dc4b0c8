namespace Towerward.Fight;

/// <summary>
/// The numbers of one battle. Every earlier defeat makes him tougher: more health, charges that take more hits to
/// break, and quicker moves.
/// </summary>
public sealed class AxeManParam
{
    public int DestroyCount;
    public float HPMax;
    public float HPNow;
    public float BreakValueRatio;
    public float AnimatorSpeed;

    public AxeManParam(int destroyCount)
    {
        DestroyCount = destroyCount;
        HPMax = GetHPMax(destroyCount);
        HPNow = HPMax;
        BreakValueRatio = GetBreakValueRatio(destroyCount);
        AnimatorSpeed = GetAnimatorSpeed(destroyCount);
    }

    public static float GetHPMax(int destroyCount) => 2000f + 600f * destroyCount;
    public static float GetBreakValueRatio(int destroyCount) => 1f + 0.05f * destroyCount;
    public static float GetAnimatorSpeed(int destroyCount) => 1f + 0.1f * destroyCount;
}
