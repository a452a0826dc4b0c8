namespace Towerward.GameOver;

/// <summary>The revival: she comes back, and, after a watched commercial, the executioner stays away longer.</summary>
public sealed class PanelRevCR : UIBase
{
    public const string ParamADWatched = "ADWatched";

    public bool ADWatched
    {
        set => Animator?.SetBool(ParamADWatched, value);
    }

    public void OnRev()
    {
        var gameOver = Param?.GameOverEventCR;
        if (gameOver.Alive()) gameOver.OnRev();
    }

    public void OnAnimationFinished()
    {
        var gameOver = Param?.GameOverEventCR;
        if (gameOver.Alive()) gameOver.Revive();
    }
}
