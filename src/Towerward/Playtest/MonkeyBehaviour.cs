using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary><c>--autoplay random</c>: taps, holds and drags anywhere, at random moments, to shake out what a careless hand finds.</summary>
public sealed class MonkeyBehaviour : AutoplayBehaviour
{
    readonly Random random;
    int restUntil;

    public MonkeyBehaviour(int seed) => random = new Random(seed);

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (frame < restUntil) return false;
        var at = Anywhere();
        switch (random.Next(0, 10))
        {
            case < 5: finger.Tap(at, holdFrames: random.Next(1, 4)); break;
            case < 7: finger.Tap(at, holdFrames: random.Next(20, 120)); break;
            default: finger.Slide(at, Anywhere(), random.Next(4, 45)); break;
        }
        restUntil = frame + random.Next(1, 40);
        return true;
    }

    // Now and then off the view's edge, as a finger sliding out of the window does.
    Vector2 Anywhere() => new((float)(random.NextDouble() * (Screen.Width + 20) - 10), (float)(random.NextDouble() * (Screen.Height + 20) - 10));
}
