using Microsoft.Xna.Framework;

namespace Towerward.Playtest;

/// <summary>
/// The ending scene as a player meets it: taps her head, mashes until the hands meet, holds a finger on the staff
/// roll to hurry it, taps the last picture, reads each next-loop panel for a moment, picks the carry-overs at
/// random (the run's seed decides), and from the second clear on sometimes skips the ending.
/// </summary>
public sealed class EndingBehaviour : AutoplayBehaviour
{
    /// <summary>Frames a panel is looked at before its button is pressed.</summary>
    public const int ReadFrames = 45;
    public const float SkipChance = 0.5f;

    public override int Priority => 3;

    UIBase? seen;
    int seenAt;
    bool? wantLevel, wantItem;
    bool skipDecided, wantSkip;

    public override bool Act(AutoplayFinger finger, int frame)
    {
        if (SceneManager.ActiveSceneName != EndingSceneCR.SceneName)
        {
            wantLevel = wantItem = null;
            skipDecided = wantSkip = false;
            return false;
        }
        var scene = EndingSceneCR.Instance;
        if (!scene.Alive()) return false;
        var param = scene.Param;
        var ui = param.UIManager;
        if (!ui.Alive()) return false;

        if (Up(ui!, UIType.ButtonEndingSkip) is { } skip)
        {
            if (!skipDecided)
            {
                skipDecided = true;
                wantSkip = AutoplayBot.Dice.Range(0f, 1f) < SkipChance;
            }
            // Pressed once it has settled, like a hand that has read the button.
            if (wantSkip && Read(finger, frame, skip, "Button")) return true;
        }

        var touch = param.TouchDetector_EndingScene;
        var head = param.Boy?.Head_PickUp;
        if (touch.Alive() && touch.TouchEnable && head.Alive() && head.GameObject.ActiveInHierarchy && !head._Hit)
        {
            var at = AutoplayFinger.WorldToScreen(head.Transform.Position);
            if (at == null) return false;
            finger.Tap(at.Value, holdFrames: 2);
            return true;
        }
        if (param.Boy?.ShakeHandCR is { Started: true })
        {
            finger.Tap(new Vector2(Screen.Width / 2f + (frame % 5 - 2) * 6f, Screen.Height * 0.45f));
            return true;
        }
        if (Up(ui!, UIType.StaffRoll) is not null)
        {
            // Hold to run the roll fast; lift now and then, as a hand would.
            finger.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f), holdFrames: 90);
            return true;
        }
        if (Up(ui!, UIType.LastImage) is PanelLastImageCR { WatingTouch: true })
        {
            finger.Tap(new Vector2(Screen.Width / 2f, Screen.Height / 2f), holdFrames: 3);
            return true;
        }
        if (Up(ui!, UIType.PanelNextLoop) is { } summary) return Read(finger, frame, summary, "Body/ButtonClose");
        if (Up(ui!, UIType.PanelMessage) is { } message) return Read(finger, frame, message, "Body/ButtonClose");
        if (Up(ui!, UIType.LoopSettingConfirm) is { } confirm) return Read(finger, frame, confirm, "Body/ButtonGo");
        if (Up(ui!, UIType.LoopSetting) is { } setting && param.LoopSettingCR.Alive())
        {
            wantLevel ??= AutoplayBot.Dice.Range(0, 2) == 1;
            wantItem ??= AutoplayBot.Dice.Range(0, 2) == 1;
            var loop = param.LoopSettingCR!;
            var button = loop.LevelLoopEnable != wantLevel ? "Body/ButtonLevel" : loop.ItemLoopEnable != wantItem ? "Body/ButtonItem" : "Body/ButtonClose";
            return Read(finger, frame, setting, button);
        }
        return false;
    }

    static UIBase? Up(UIManager ui, UIType type) =>
        ui.GetUIShowing(type) is { } p && p.GameObject.ActiveInHierarchy && p.Show ? p : null;

    bool Read(AutoplayFinger finger, int frame, UIBase panel, string button)
    {
        if (seen != panel)
        {
            seen = panel;
            seenAt = frame;
        }
        if (frame - seenAt < ReadFrames) return false;
        seenAt = frame;
        return Press(finger, panel, button);
    }

    static bool Press(AutoplayFinger finger, UIBase panel, string path)
    {
        var rect = panel.Transform.Find(path)?.GameObject.GetComponent<RectTransform>();
        if (rect == null) return false;
        // Canvas pixels from the bottom left are the screen's own.
        finger.Tap(rect.CanvasRect.Center, holdFrames: 3);
        return true;
    }
}

/// <summary>The loops of the run: how many, how many endings were skipped or carried something over, and how long each took.</summary>
public sealed class LoopReportSection : IRunReportSection
{
    readonly System.Diagnostics.Stopwatch clock = System.Diagnostics.Stopwatch.StartNew();
    readonly List<double> gameSeconds = new(), realSeconds = new();
    double gameStart, realStart;
    int loops, skipped, carryLevel, carryItems;
    bool started;

    public LoopReportSection()
    {
        EndingSceneCR.LoopFinished += OnLoopFinished;
        LoopSettingCR.NextLoopStarted += OnNextLoop;
    }

    double game;

    public void Sample()
    {
        game += Time.DeltaTime;
        if (started) return;
        started = true;
        gameStart = game;
        realStart = clock.Elapsed.TotalSeconds;
    }

    void OnLoopFinished(int loop, bool wasSkipped)
    {
        loops++;
        if (wasSkipped) skipped++;
        gameSeconds.Add(game - gameStart);
        var real = clock.Elapsed.TotalSeconds;
        realSeconds.Add(real - realStart);
        gameStart = game;
        realStart = real;
    }

    void OnNextLoop(bool level, bool items)
    {
        if (level) carryLevel++;
        if (items) carryItems++;
    }

    public void Write(RunReportWriter w)
    {
        EndingSceneCR.LoopFinished -= OnLoopFinished;
        LoopSettingCR.NextLoopStarted -= OnNextLoop;
        w.Add("loops", loops);
        w.Add("endings_skipped", skipped);
        w.Add("carry_level", carryLevel);
        w.Add("carry_items", carryItems);
        w.AddList("loop_game_seconds", gameSeconds);
        w.AddList("loop_real_seconds", realSeconds);
    }
}
