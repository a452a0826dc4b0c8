using Microsoft.Xna.Framework;

namespace Towerward.Fx;

/// <summary>Screen flashes and black-outs from a pool of full-screen panels; they are also the game's transitions.</summary>
public sealed class FlashGenerator : Component
{
    public RectTransform? Canvas;
    public Template? FlashTemplate;
    /// <summary>The alarm red of the game's palette (the airship alert, the developer flash); set by the scene.</summary>
    public Color AlertColor = Color.Red;
    public readonly List<PanelFlashCR> Pool = new();
    readonly List<PanelFlashCR> active = new();

    /// <summary>The game speed flashes start at: the road's fast-forward, and always 1 in the ending scene.</summary>
    public static float GetNowSpeed() => SceneManager.ActiveSceneName == "EndingScene" ? 1f
        : MainSceneCR.Instance?.Param.FFManager is { IsAlive: true } ff ? ff.GetNowSpeed() : 1f;

    PanelFlashCR? Get()
    {
        for (var i = 0; i < Pool.Count; i++)
            if (Pool[i].IsAlive && !Pool[i].GameObject.ActiveSelf) return Pool[i];
        if (FlashTemplate == null)
        {
            Log.Warning("FlashGenerator: no flash template.");
            return null;
        }
        var go = GameObject.Instantiate(FlashTemplate, Canvas?.Transform);
        var panel = go.GetComponent<PanelFlashCR>() ?? throw new InvalidOperationException("The flash template has no PanelFlashCR.");
        Pool.Add(panel);
        return panel;
    }

    void Start(PanelFlashCR panel, Color color, PanelFlashCR.ModeType mode)
    {
        if (panel.Image != null) panel.Image.Color = color;
        panel.Look(1f, false);
        panel.Mode = mode;
        panel.AnimatorSpeed = GetNowSpeed();
        panel.StartAnimation();
    }

    public void Flash(Color color) => FlashWith(color, PanelFlashCR.ModeType.Flash);
    public void Flash1Sec(Color color) => FlashWith(color, PanelFlashCR.ModeType.Flash1s);

    void FlashWith(Color color, PanelFlashCR.ModeType mode)
    {
        var fewer = Save.AssistSettings.Current.FewerFlashes;
        if (fewer && !MayFlashNow()) return;
        var panel = Get();
        if (panel == null) return;
        Start(panel, color, mode);
        // Fewer flashes: the red alarm pulses round the edge, every other flash is a soft pulse of its colour.
        if (fewer) panel.Look(IsAlarm(color) ? 1f : Save.AssistSettings.SoftFlash, IsAlarm(color));
        panel.GameObject.SetActive(true);
    }

    bool IsAlarm(Color color) => color == AlertColor || color == Content.Art.Palette.Red;

    // The frames the last few flashes started at: with fewer flashes no 60 frames start more than three.
    readonly int[] recentFlashes = new int[Save.AssistSettings.MaxFlashesASecond];
    int recentCount;

    bool MayFlashNow()
    {
        var now = Time.FrameCount;
        var kept = 0;
        for (var i = 0; i < recentCount; i++)
            if (now - recentFlashes[i] < 60) recentFlashes[kept++] = recentFlashes[i];
        recentCount = kept;
        if (recentCount >= recentFlashes.Length) return false;
        recentFlashes[recentCount++] = now;
        return true;
    }

    /// <summary>The screen starts black and clears over three seconds; then <paramref name="finishedAction"/>.</summary>
    public void BlackToFade(Action? finishedAction)
    {
        var panel = Get();
        if (panel == null) { finishedAction?.Invoke(); return; }
        panel.GameObject.SetActive(true);
        panel.FinishedAction = finishedAction;
        Start(panel, Color.Black, PanelFlashCR.ModeType.Fade3s);
        panel.Transform.SetAsFirstSibling();
    }

    public void BlackOut1Sec(Color color, Action? middleAction) => BlackOut(color, middleAction, PanelFlashCR.ModeType.BlackOut1s);
    public void BlackOut3Sec(Color color, Action? middleAction) => BlackOut(color, middleAction, PanelFlashCR.ModeType.BlackOut3s);

    void BlackOut(Color color, Action? middleAction, PanelFlashCR.ModeType mode)
    {
        var panel = Get();
        if (panel == null) { middleAction?.Invoke(); return; }
        panel.GameObject.SetActive(true);
        panel.MiddleAction = middleAction;
        Start(panel, color, mode);
        panel.Transform.SetAsFirstSibling();
    }

    /// <summary>Every flash on screen now (fast-forward speeds them up).</summary>
    public List<PanelFlashCR> GetActiveFlashes()
    {
        active.Clear();
        foreach (var p in Pool) if (p.IsAlive && p.GameObject.ActiveSelf) active.Add(p);
        return active;
    }

    /// <summary>Developer control: a red flash.</summary>
    public void Test() => Flash(AlertColor);
}
