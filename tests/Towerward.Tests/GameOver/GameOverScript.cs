using Microsoft.Xna.Framework;
using static Towerward.Tests.Road.MainSceneGame;

namespace Towerward.Tests.GameOver;

/// <summary>Scripted losses on the real road, and taps on panel buttons by their path.</summary>
static class GameOverScript
{
    /// <summary>Brings the executioner now and lets him land the blow that strikes her down once the fight is on.</summary>
    public static void LoseBattle(HeadlessGame g)
    {
        Data.AxeManCharge = Constants.AXEMAN_APPEAR_VALUE - 1;
        g.RunUntil(() => Param.Axeman!.AI!.Active, 60 * 20, "the fight to begin");
        Param.ShootingCR!.Shield = 0;
        Param.Axeman!.GameObject.GetComponent<AxeManAnimatorEvents>()!.OnAttack();
    }

    public static PanelGameOverCR? GameOverPanel => Panels.GetUIShowing(UIType.GameOver) as PanelGameOverCR;

    public static bool GameOverUp => GameOverPanel is { Show: true } p && p.GameObject.ActiveSelf;

    /// <summary>The game-over card has dropped in and stands still under the finger.</summary>
    public static bool GameOverSettled =>
        GameOverUp && GameOverPanel!.Transform.Find("Body") is { } body && Math.Abs(body.LocalPosition.Y - GameOverPanels.CardY) < 0.5f;

    /// <summary>A finger on the middle of a button under a panel (path from the panel's object), one frame later lifted.</summary>
    public static void TapButton(HeadlessGame g, UIBase panel, string path)
    {
        var button = panel.Transform.Find(path) ?? throw new InvalidOperationException($"{panel.GetType().Name} has no {path}.");
        var rect = button.GameObject.GetComponent<RectTransform>()!;
        g.Tap(rect.CanvasRect.Center);
    }

    /// <summary>The road was loaded afresh and she walks on it.</summary>
    public static void RunUntilWalkingAgain(HeadlessGame g, MainSceneCR before, int frames = 60 * 20) =>
        g.RunUntil(() => MainSceneCR.Instance != before && MainSceneCR.Instance is { } now && now.Param.Ground!.Speed > 0f
            && now.Param.Charactor!.GameObject.ActiveSelf && now.Param.Charactor.Status == CharactorCR.StatusType.Walk
            && now.Param.TouchDetector!.TouchEnable, frames, $"the road to be back, walking (new scene {MainSceneCR.Instance != before}, girl {MainSceneCR.Instance?.Param.Charactor?.Status}, speed {MainSceneCR.Instance?.Param.Ground?.Speed}, touch {MainSceneCR.Instance?.Param.TouchDetector?.TouchEnable}, active {MainSceneCR.Instance?.Param.Charactor?.GameObject.ActiveSelf})");
}
