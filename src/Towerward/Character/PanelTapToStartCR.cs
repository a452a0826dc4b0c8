
namespace Towerward.Character;

/// <summary>
/// The first screen of a new game, over the stopped road. Only a released tap starts: a finger that comes
/// down here and is still down does nothing yet.
/// </summary>
public sealed class PanelTapToStartCR : UIBase
{
    bool tapped;

    /// <summary>Whether the tap has been taken.</summary>
    public bool IsStarted => tapped;

    protected internal override void Update()
    {
        if (tapped) return;
        var phase = Character.TouchReader.GetTouch();
        if (phase != TouchInfo.Ended) return;
        tapped = true;
        SE(SoundCR.SoundType.Button);
        MainSceneCR.Instance?.Pause(false);
        UIManager.OfActiveScene?.HideUI(UIType.TapToStart);
    }

    /// <summary>Its disappear clip: the opening begins.</summary>
    public void OnStartOpeningEvent() => Param?.OpeningEventCR?.ReadyForOP();

    /// <summary>End of its disappear clip: it is never needed again.</summary>
    public void OnDissapearAnimationFinished() => UIManager.OfActiveScene?.DestroyUI(UIType.TapToStart);
}
