using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary><c>--autoplay random</c>: taps, holds and drags anywhere, at random moments, to shake out what a careless hand finds.</summary>
public sealed class MonkeyBehaviour : AutoplayBehaviour
{
    int restUntil;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (frame < restUntil) return false;
        var at = Anywhere();
        switch (AutoplayBot.Dice.Range(0, 10))
        {
            case < 5: finger.Tap(at, holdFrames: AutoplayBot.Dice.Range(1, 4)); break;
            case < 7: finger.Tap(at, holdFrames: AutoplayBot.Dice.Range(20, 120)); break;
            default: finger.Slide(at, Anywhere(), AutoplayBot.Dice.Range(4, 45)); break;
        }
        restUntil = frame + AutoplayBot.Dice.Range(1, 40);
        return true;
    }

    // Now and then off the view's edge, as a finger sliding out of the window does.
    Vector2 Anywhere() => new(AutoplayBot.Dice.Range(-10f, Screen.Width + 10f), AutoplayBot.Dice.Range(-10f, Screen.Height + 10f));
}
