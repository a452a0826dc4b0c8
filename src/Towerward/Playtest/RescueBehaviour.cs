using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// The rescues as a player does them: taps as fast as a finger can while the hands reach for each other, and
/// strokes back and forth across the screen while she waits to be petted. Nothing else may have the finger then.
/// </summary>
public sealed class RescueBehaviour : AutoplayBehaviour
{
    /// <summary>Frames of one stroke across the screen.</summary>
    public const int StrokeFrames = 10;
    /// <summary>Half the width of a stroke, in screen pixels of the 360-wide view.</summary>
    public const float StrokeHalfWidth = 130f;

    public override int Priority => 5;

    bool strokeRight;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        var girl = MainSceneCR.Instance?.Param.Charactor;
        if (!girl.Alive()) return false;
        var middle = new Vector2(Screen.Width / 2f, Screen.Height * 0.45f);
        if (girl.ShakeHandCR is { Started: true })
        {
            finger.Tap(middle + new Vector2((frame % 5 - 2) * 6f, 0f));
            return true;
        }
        if (girl.NadeNadeCR is { Started: true })
        {
            var scale = Screen.Width / 360f;
            var left = middle - new Vector2(StrokeHalfWidth * scale, 0f);
            var right = middle + new Vector2(StrokeHalfWidth * scale, 0f);
            finger.Slide(strokeRight ? left : right, strokeRight ? right : left, StrokeFrames);
            strokeRight = !strokeRight;
            return true;
        }
        // Between the start of a rescue and the moment it wants the finger, the finger stays off the screen.
        return girl.Status is CharactorCR.StatusType.Handbreak or CharactorCR.StatusType.Handbreak_NadeNade;
    }
}
