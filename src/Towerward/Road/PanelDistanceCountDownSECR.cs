
namespace Towerward.Road;

/// <summary>The distance panel's beep: once every <see cref="SoundInterval"/> metres of progress.</summary>
public sealed class PanelDistanceCountDownSECR : Component
{
    public float SoundInterval = 5f;
    public SoundCR.SoundType SoundType = SoundCR.SoundType.CountDown;
    public float LastDistance = float.MaxValue;

    public float Distance
    {
        set
        {
            if (LastDistance - value < SoundInterval) return;
            MainSceneCR.Instance?.SE(SoundType);
            LastDistance = value;
        }
    }
}
