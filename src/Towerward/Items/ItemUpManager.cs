namespace Towerward.Items;

/// <summary>
/// Brings a raised item cap back to normal after a fixed time. It does not ask who raised it, so the fever's cap
/// comes down after ten seconds as well.
/// </summary>
public sealed class ItemUpManager : Component
{
    public FalledItemManager? FalledItemManager;
    public const int OrgCount = 5;
    public const int UpCount = 10;
    public float EffectiveTime = 10f;
    public float Timer;

    public void ItemUp()
    {
        if (FalledItemManager.Alive()) FalledItemManager.GenerateItemMax = UpCount;
        Timer = 0f;
    }

    protected internal override void Update()
    {
        if (!FalledItemManager.Alive() || FalledItemManager.GenerateItemMax == OrgCount) return;
        Timer += Time.DeltaTime;
        if (Timer < EffectiveTime) return;
        Log.Info("Reset ItemUpCount");
        FalledItemManager.GenerateItemMax = OrgCount;
        Timer = 0f;
    }
}
