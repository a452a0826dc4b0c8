
namespace Towerward.UI;

/// <summary>
/// The scene's panel manager. A panel is made from its template the first time it is shown and then kept for
/// reuse; visibility is the panel's "Show" parameter. A global gate and a list of exclusive panels decide
/// whether a panel may appear at all.
/// </summary>
public sealed class UIManager : Component
{
    /// <summary>The screen-space canvas every panel lives under.</summary>
    public Canvas? Canvas;
    /// <summary>The rectangle kept inside the device's safe area; most panels go here.</summary>
    public RectTransform? SafeArea;
    /// <summary>One template per panel type, as authored.</summary>
    public List<PanelTemplate> Templates = new();
    /// <summary>While one of these is up, only these can be shown.</summary>
    public List<UIType> ExclusiveUI = new();

    public readonly Dictionary<UIType, PanelTemplate> DicTemplates = new();
    public readonly Dictionary<UIType, UIBase> DicShowing = new();

    /// <summary>The panel gate: while closed, <see cref="ShowUI"/> shows nothing. The scene's holds open and close it.</summary>
    public bool AllowShowUI { get; internal set; } = true;

    // Flat in x and y only: a zero depth scale would make the panel's matrices singular for touch tests.
    static readonly Microsoft.Xna.Framework.Vector3 HiddenScale = new(0f, 0f, 1f);

    /// <summary>The game speed panels play at: the road's fast-forward, and always 1 in the ending scene.</summary>
    public static float GetNowSpeed() => SceneManager.ActiveSceneName == "EndingScene" ? 1f
        : MainSceneCR.Instance?.Param.FFManager is { IsAlive: true } ff ? ff.GetNowSpeed() : 1f;

    protected internal override void Awake()
    {
        foreach (var t in Templates)
        {
            if (DicTemplates.ContainsKey(t.UIType)) Log.Error($"UIManager: two templates for {t.UIType}.");
            else DicTemplates[t.UIType] = t;
        }
    }

    /// <summary>Adds templates after the manager was made (each subsystem's builder brings its own panels).</summary>
    public void AddTemplates(IEnumerable<PanelTemplate> templates)
    {
        foreach (var t in templates)
        {
            if (DicTemplates.ContainsKey(t.UIType))
            {
                Log.Error($"UIManager: two templates for {t.UIType}.");
                continue;
            }
            Templates.Add(t);
            DicTemplates[t.UIType] = t;
        }
    }

    /// <summary>Shows the panel and returns it; none when the gate or an exclusive panel refuses.</summary>
    public UIBase? ShowUI(UIType type) => AllowShowUI ? ShowPastGate(type) : null;

    /// <summary>Shows the panel whatever the gate says (the holds do this for a sequence's own panel).</summary>
    internal UIBase? ShowPastGate(UIType type)
    {
        if (IsExclusiveShowing() && !ExclusiveUI.Contains(type)) return null;
        UIBase panel;
        if (DicShowing.TryGetValue(type, out var existing) && existing.IsAlive)
        {
            panel = existing;
            panel.GameObject.SetActive(true);
            panel.Show = true;
            panel.Transform.LocalScale = HiddenScale;
        }
        else
        {
            if (!DicTemplates.TryGetValue(type, out var template))
            {
                Log.Warning($"UIManager: no template for {type}.");
                return null;
            }
            // Made under the canvas, then moved into the safe area if the panel asks for it.
            var go = GameObject.Instantiate(template.Template, Canvas?.Transform);
            panel = go.GetComponent<UIBase>() ?? throw new InvalidOperationException($"Panel template {type} has no panel component.");
            if (panel.SafeArea && SafeArea.Alive()) go.Transform.SetParent(SafeArea.Transform);
            go.SetActive(true);
            panel.Show = true;
            if (type != UIType.TapToStart) panel.Transform.LocalScale = HiddenScale;
            DicShowing[type] = panel;
        }
        if (Canvas.Alive()) Canvas.SortingLayerName = panel.FrontUI ? "UI_Front" : "UI";
        panel.AnimatorSpeed = GetNowSpeed();
        return panel;
    }

    bool IsExclusiveShowing()
    {
        for (var i = 0; i < ExclusiveUI.Count; i++)
            if (DicShowing.TryGetValue(ExclusiveUI[i], out var p) && p.IsAlive && p.GameObject.ActiveSelf && p.Show) return true;
        return false;
    }

    public void HideUI(UIType type)
    {
        if (DicShowing.TryGetValue(type, out var p) && p.IsAlive) p.Show = false;
    }

    public void HideAllUI()
    {
        foreach (var p in DicShowing.Values) if (p.IsAlive) p.Show = false;
    }

    public void HideAllUI(UIType excluiveUI)
    {
        foreach (var (type, p) in DicShowing)
            if (type != excluiveUI && p.IsAlive) p.Show = false;
    }

    /// <summary>The live instance of a type, visible or not; none when it was never shown.</summary>
    public UIBase? GetUIShowing(UIType type) => DicShowing.TryGetValue(type, out var p) && p.IsAlive ? p : null;

    public List<UIBase> GetUIShowingAll()
    {
        var list = new List<UIBase>(DicShowing.Count);
        foreach (var p in DicShowing.Values) if (p.IsAlive) list.Add(p);
        return list;
    }

    public PanelTemplate? GetTemplate(UIType type) => DicTemplates.TryGetValue(type, out var t) ? t : null;

    public void DestroyUI(UIType type)
    {
        if (!DicShowing.Remove(type, out var p)) return;
        if (p.IsAlive) GameObject.Destroy(p.GameObject);
    }

    /// <summary>Layout aid: puts the road's HUD panels up at once.</summary>
    public void Test()
    {
        foreach (var t in new[] { UIType.ComboDetail, UIType.ComboInfos, UIType.Distance, UIType.GetExp, UIType.HitItem, UIType.HP, UIType.HPTarget, UIType.LevelUp, UIType.Reload, UIType.Shield })
            ShowUI(t);
    }

    /// <summary>The panel manager of the active scene (the ending scene brings its own).</summary>
    public static UIManager? OfActiveScene =>
        SceneManager.ActiveSceneName == "EndingScene" ? EndingSceneCR.Instance?.Param.UIManager : MainSceneCR.Instance?.Param.UIManager;
}

/// <summary>A panel template and the panel type it makes.</summary>
public sealed record PanelTemplate(UIType UIType, Template Template);
