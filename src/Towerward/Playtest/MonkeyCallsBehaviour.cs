using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// The monkey does what the ending asks of any hand: when the boy reaches for her, it mashes until the hands
/// meet; everything else in the ending takes its random touches. (On the road, the rescues' own behaviour mashes
/// and strokes.)
/// </summary>
public sealed class MonkeyCallsBehaviour : AutoplayBehaviour
{
    public override int Priority => 3;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (SceneManager.ActiveSceneName != EndingSceneCR.SceneName) return false;
        var scene = EndingSceneCR.Instance;
        if (!scene.Alive() || scene.Param.Boy?.ShakeHandCR is not { Started: true }) return false;
        finger.Tap(new Vector2(Screen.Width / 2f + (frame % 5 - 2) * 6f, Screen.Height * 0.45f));
        return true;
    }
}
