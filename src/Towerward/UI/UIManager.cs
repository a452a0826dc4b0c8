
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

    /// <summary>
    /// Shows the panel and returns it; none when the gate or an exclusive panel refuses. A card (a lesson, a hint, an
    /// item card: <see cref="ScreenRules.Cards"/>) asked for while another card is up is returned at once but waits
    /// its turn, hidden, and shows when the cards before it have gone (see <see cref="IsWaiting"/>).
    /// </summary>
    public UIBase? ShowUI(UIType type) => AllowShowUI ? ShowPastGate(type) : null;

    /// <summary>Shows the panel whatever the gate says (the holds do this for a sequence's own panel).</summary>
    internal UIBase? ShowPastGate(UIType type)
    {
        if (IsExclusiveShowing() && !ExclusiveUI.Contains(type)) return null;
        if (ScreenRules.Cards.Contains(type))
        {
            var queued = waiting.FindIndex(w => w.Type == type);
            if (queued >= 0)
            {
                // Asked again while it waits: it keeps its place, and remembers a sequence asked for it past the gate.
                if (!AllowShowUI) waiting[queued] = (type, true);
                return GetUIShowing(type) ?? Unqueue(queued);
            }
            if (LineAhead(waiting.Count) || CardInTheWay(type) != null) return Asleep(type);
        }
        else if (ScreenRules.PlaceHolders.ContainsKey(type) && SequenceInTheWay(type))
        {
            if (waiting.FindIndex(w => w.Type == type) is var at && at >= 0) return GetUIShowing(type);
            return Asleep(type);
        }
        return Reveal(type);
    }

    /// <summary>True while a sequence's place holder (<see cref="ScreenRules.SequenceHolders"/>) other than it holds one of the places of <paramref name="type"/>.</summary>
    bool SequenceInTheWay(UIType type)
    {
        // The sequence's own follow one another as it shows them.
        if (ScreenRules.SequenceHolders.Contains(type) || !ScreenRules.PlaceHolders.TryGetValue(type, out var mine)) return false;
        foreach (var other in ScreenRules.SequenceHolders)
        {
            if (other == type || !DicShowing.TryGetValue(other, out var p) || !p.IsAlive || !p.GameObject.ActiveSelf) continue;
            if (ScreenRules.PlaceHolders.TryGetValue(other, out var held) && held.Any(h => Array.IndexOf(mine, h) >= 0)) return true;
        }
        return false;
    }

    UIBase? Unqueue(int index)
    {
        waiting.RemoveAt(index);
        return null;
    }

    /// <summary>The panel up now: made from its template the first time, else woken, and its "Show" set.</summary>
    UIBase? Reveal(UIType type)
    {
        var panel = Instance(type, out var fresh);
        if (panel == null) return null;
        if (ScreenRules.PlaceHolders.TryGetValue(type, out var places)) StepAside(places);
        if (ScreenRules.Cards.Contains(type)) ClearLeaving(type);
        if (ScreenRules.ClearsOnShow.TryGetValue(type, out var cleared))
            foreach (var c in cleared)
                if (GetUIShowing(c) is { } leaving && leaving.GameObject.ActiveSelf && !leaving.Show) leaving.OnInacrive();
        panel.GameObject.SetActive(true);
        panel.Show = true;
        if (!fresh || type != UIType.TapToStart) panel.Transform.LocalScale = HiddenScale;
        if (Canvas.Alive()) Canvas.SortingLayerName = panel.FrontUI ? "UI_Front" : "UI";
        panel.AnimatorSpeed = GetNowSpeed();
        UIObjectChaser.KeepClear();
        return panel;
    }

    /// <summary>
    /// The panel made (or kept) asleep in the line: the caller fills it now, and its clips and timers start when its
    /// turn comes. One already up stays as it is.
    /// </summary>
    UIBase? Asleep(UIType type)
    {
        var panel = Instance(type, out _);
        if (panel == null) return null;
        if (!(panel.GameObject.ActiveSelf && panel.Show))
        {
            panel.GameObject.SetActive(false);
            waiting.Add((type, !AllowShowUI));
        }
        return panel;
    }

    /// <summary>The one instance of a type, made from its template (and kept) the first time it is asked for.</summary>
    UIBase? Instance(UIType type, out bool fresh)
    {
        fresh = false;
        if (DicShowing.TryGetValue(type, out var existing) && existing.IsAlive) return existing;
        if (!DicTemplates.TryGetValue(type, out var template))
        {
            Log.Warning($"UIManager: no template for {type}.");
            return null;
        }
        // Made under the canvas, then moved into the safe area if the panel asks for it.
        var go = GameObject.Instantiate(template.Template, Canvas?.Transform);
        var panel = go.GetComponent<UIBase>() ?? throw new InvalidOperationException($"Panel template {type} has no panel component.");
        if (panel.SafeArea && SafeArea.Alive()) go.Transform.SetParent(SafeArea.Transform);
        DicShowing[type] = panel;
        fresh = true;
        return panel;
    }

    // ---- One card at a time ----

    /// <summary>Cards asked for while another was up, in the order they were asked; "past gate": a sequence's own.</summary>
    readonly List<(UIType Type, bool PastGate)> waiting = new();

    /// <summary>True while the panel was asked for but waits for the card before it to close.</summary>
    public bool IsWaiting(UIType type)
    {
        foreach (var w in waiting) if (w.Type == type) return true;
        return false;
    }

    /// <summary>The cards waiting their turn, first first.</summary>
    public IEnumerable<UIType> Waiting
    {
        get
        {
            foreach (var w in waiting) yield return w.Type;
        }
    }

    /// <summary>
    /// A card up that <paramref name="type"/> may not show beside (or a panel holding its place), or one leaving whose
    /// end a sequence waits on; none when the way is clear. With <paramref name="leaving"/>, only the ones leaving that
    /// may go at once (see <see cref="ClearLeaving"/>).
    /// </summary>
    UIBase? CardInTheWay(UIType type, bool leaving = false)
    {
        foreach (var (other, p) in DicShowing)
        {
            if (other == type || !p.IsAlive || !p.GameObject.ActiveSelf) continue;
            var goesAtOnce = !p.Show && ScreenRules.EndsAtOnce(other);
            if (goesAtOnce != leaving) continue;
            var holds = ScreenRules.PlaceHolders.TryGetValue(other, out var places) && Array.IndexOf(places, ScreenRules.PlaceOf(type)) >= 0;
            if (!holds && !ScreenRules.Cards.Contains(other)) continue;
            if (ScreenRules.DeclaredOverlaps.ContainsKey((type, other)) || ScreenRules.DeclaredOverlaps.ContainsKey((other, type))) continue;
            return p;
        }
        return null;
    }

    /// <summary>
    /// The lessons, banners (and place holders) still shrinking away where <paramref name="type"/> is to show go to
    /// sleep at once, as the end of their disappear clips would have them a few frames later: the new card never pops
    /// over them. The item cards and the memory's caption finish their clips, as their sequences go on from the end.
    /// </summary>
    void ClearLeaving(UIType type)
    {
        for (var guard = 0; guard < 64 && CardInTheWay(type, leaving: true) is { } p; guard++) p.OnInacrive();
    }

    protected internal override void Update()
    {
        // The first in line goes up once the way is clear and the gate (or its sequence) and the exclusive panels let
        // it. One the gate keeps out holds back no sequence's own card behind it: that sequence may be waiting on it.
        for (var i = 0; i < waiting.Count;)
        {
            var (type, pastGate) = waiting[i];
            if (!DicShowing.TryGetValue(type, out var p) || !p.IsAlive)
            {
                waiting.RemoveAt(i);
                continue;
            }
            if (!(AllowShowUI || pastGate))
            {
                i++;
                continue;
            }
            if (IsExclusiveShowing() && !ExclusiveUI.Contains(type)) break;
            // A place holder waits only for the sequence that held its place, never for a card.
            if (!ScreenRules.Cards.Contains(type))
            {
                if (SequenceInTheWay(type))
                {
                    i++;
                    continue;
                }
                waiting.RemoveAt(i);
                Reveal(type);
                continue;
            }
            if (CardInTheWay(type) is { } blocker)
            {
                // One kept out by a panel holding its place (her gun through a battle) holds back no card of another
                // place: the battle itself may be waiting on that card.
                if (!ScreenRules.Cards.Contains(blocker.UIType))
                {
                    i++;
                    continue;
                }
                break;
            }
            waiting.RemoveAt(i);
            Reveal(type);
        }
    }

    /// <summary>
    /// A panel takes card places: the lessons and banners up there go back to the head of the line, to show again
    /// (their whole time) once it has gone, and the cards there that were already leaving go at once, not over it.
    /// </summary>
    void StepAside(ScreenRules.CardPlace[] places)
    {
        var at = 0;
        // Gathered first: a panel's end may show another, which would change the map under the walk.
        var asleep = new List<UIBase>();
        foreach (var (type, p) in DicShowing)
        {
            if (!p.IsAlive || !p.GameObject.ActiveSelf) continue;
            // Another holder of these places still shrinking away goes at once too.
            if (!p.Show && ScreenRules.PlaceHolders.TryGetValue(type, out var held) && ScreenRules.EndsAtOnce(type) && held.Any(h => Array.IndexOf(places, h) >= 0))
            {
                asleep.Add(p);
                continue;
            }
            if (!ScreenRules.Cards.Contains(type) || Array.IndexOf(places, ScreenRules.PlaceOf(type)) < 0) continue;
            if (p.Show)
            {
                if (!ScreenRules.StepsAside(type)) continue;
                p.Show = false;
                waiting.Insert(at++, (type, !AllowShowUI));
            }
            // What the end of its disappear clip would do, a few frames early (a sequence's card finishes its clip).
            if (ScreenRules.EndsAtOnce(type)) asleep.Add(p);
        }
        foreach (var p in asleep) if (p.GameObject.ActiveSelf) p.OnInacrive();
    }

    /// <summary>
    /// True when one of the first <paramref name="count"/> waiting cards may go up as things stand (the gate lets it
    /// and no panel holding its place keeps it out), so a later one queues behind it.
    /// </summary>
    bool LineAhead(int count)
    {
        for (var i = 0; i < count && i < waiting.Count; i++)
        {
            if (!(AllowShowUI || waiting[i].PastGate)) continue;
            if (CardInTheWay(waiting[i].Type) is { } blocker && !ScreenRules.Cards.Contains(blocker.UIType)) continue;
            return true;
        }
        return false;
    }

    bool IsExclusiveShowing()
    {
        for (var i = 0; i < ExclusiveUI.Count; i++)
            if (DicShowing.TryGetValue(ExclusiveUI[i], out var p) && p.IsAlive && p.GameObject.ActiveSelf && p.Show) return true;
        return false;
    }

    /// <summary>Hides the panel; a card still waiting its turn is taken out of the line (it was never seen).</summary>
    public void HideUI(UIType type)
    {
        for (var i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Type == type) waiting.RemoveAt(i);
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
        for (var i = waiting.Count - 1; i >= 0; i--)
            if (waiting[i].Type == type) waiting.RemoveAt(i);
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
