
namespace Towerward.Fx;

/// <summary>A full-screen flash or black-out. Pooled by the flash generator, not by the panel manager.</summary>
public sealed class PanelFlashCR : UIBase
{
    public enum ModeType { Flash = 0, Fade3s = 1, Flash1s = 2, BlackOut1s = 3, BlackOut3s = 4 }

    public Image? Image;
    /// <summary>Scales the clips' alpha: a soft pulse with the fewer-flashes assist.</summary>
    public CanvasGroup? Strength;
    /// <summary>The alarm as a border round the screen instead of a full-screen red (fewer flashes).</summary>
    public Sprite? AlarmBorder;
    public Action? MiddleAction;
    public Action? FinishedAction;

    public ModeType Mode { set => Animator?.SetInteger("Mode", (int)value); }

    public void StartAnimation() => Animator?.SetTrigger("Start");

    /// <summary>A full-screen colour at full strength, or (with fewer flashes) a soft one or the alarm's border.</summary>
    public void Look(float strength, bool border)
    {
        if (Strength != null) Strength.Alpha = strength;
        if (Image == null) return;
        Image.Sprite = border ? AlarmBorder : null;
        Image.Type = border ? ImageType.Sliced : ImageType.Simple;
    }

    /// <summary>The darkest point of a black-out.</summary>
    public void OnBlackOut()
    {
        var a = MiddleAction;
        MiddleAction = null;
        a?.Invoke();
    }

    /// <summary>The end of every flash clip.</summary>
    public void OnAnimationFinished()
    {
        var a = FinishedAction;
        FinishedAction = null;
        a?.Invoke();
    }
}
