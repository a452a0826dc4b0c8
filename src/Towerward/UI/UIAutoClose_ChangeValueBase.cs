using System.Globalization;

namespace Towerward.UI;

/// <summary>Value panels (EXP, health, Event gauge): a "+n" change text with a flourish, the value and a gauge.</summary>
public class UIAutoClose_ChangeValueBase : UIAutoCloseBase
{
    Text? TextChangeValue;
    public Text? TextNowValue;
    public Image? ImageGuage;

    public void SetChangeText(Text text) => TextChangeValue = text;

    /// <summary>Shows the gain ("+13" for 12.6; never more than full health) and plays the change flourish.</summary>
    public float ChangeValue
    {
        set
        {
            var v = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, Constants.MAX_HP);
            if (TextChangeValue != null) TextChangeValue.Value = "+" + NumberTexts.Whole(v);
            Animator?.SetTrigger("ChangeValue");
        }
    }

    /// <summary>The gauge-full flourish.</summary>
    public void MaxValueAnimation() => Animator?.SetTrigger("MaxValue");
}
