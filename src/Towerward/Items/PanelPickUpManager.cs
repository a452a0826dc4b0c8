namespace Towerward.Items;

/// <summary>
/// The floating label of one item. Labels outlive their items: one given back goes into a pool shared by the
/// whole process and is handed to the next item that wants a label of its kind. Labels left over from a scene
/// that was unloaded are dropped from the pool the next time it is searched.
/// </summary>
public sealed class PanelPickUpManager : Component
{
    public static readonly List<PanelPickUpCR> Pool = new();

    static PanelPickUpManager() => GameLoop.RegisterStaticReset(() => { Pool.Clear(); });

    /// <summary>The label this item holds now, shown or not.</summary>
    public PanelPickUpCR? Panel;


    static bool InEnding => SceneManager.ActiveSceneName == "EndingScene";

    public static RectTransform? Canvas => InEnding ? EndingSceneCR.Instance?.Param.Canvas : MainSceneCR.Instance?.Param.Canvas;

    static UIManager? Manager => InEnding ? EndingSceneCR.Instance?.Param.UIManager : MainSceneCR.Instance?.Param.UIManager;

    /// <summary>Shows this item's label, taking one of the given kind if it holds none.</summary>
    public void ShowPanel(UIType type)
    {
        if (Panel.Alive())
        {
            Panel.GameObject.SetActive(true);
            Panel.Show = true;
            return;
        }
        Panel = null;
        var label = TakeLabel(type);
        if (label == null) return;
        var canvas = Canvas;
        if (canvas.Alive())
        {
            label.Transform.SetParent(canvas.Transform);
            // Under every panel: a label belongs to the road, and a card or a dialog must never be covered by one.
            label.Transform.SetAsFirstSibling();
        }
        label.Target = Transform;
        Panel = label;
        label.GameObject.SetActive(true);
        label.Show = true;
    }

    static PanelPickUpCR? TakeLabel(UIType type)
    {
        for (var i = Pool.Count - 1; i >= 0; i--)
            if (!Pool[i].IsAlive) Pool.RemoveAt(i);
        for (var i = 0; i < Pool.Count; i++)
        {
            var p = Pool[i];
            if (!p.GameObject.ActiveSelf && p.UIType == type) return p;
        }
        var template = Manager?.GetTemplate(type);
        if (template == null)
        {
            Log.Warning($"PanelPickUpManager: no label template for {type}.");
            return null;
        }
        var go = GameObject.Instantiate(template.Template, Canvas?.Transform);
        var label = go.GetComponent<PanelPickUpCR>();
        if (label == null)
        {
            Log.Error($"PanelPickUpManager: the {type} template is not a pick-up label.");
            GameObject.Destroy(go);
        }
        return label;
    }

    /// <summary>Hides the label but keeps it: it puts itself to sleep at the end of its disappear clip.</summary>
    public void HidePanel()
    {
        if (Panel.Alive()) Panel.Show = false;
    }

    /// <summary>Gives the label back to the pool.</summary>
    public void DestroyPanel()
    {
        if (!Panel.Alive())
        {
            Panel = null;
            return;
        }
        Panel.Target = null;
        if (!Pool.Contains(Panel)) Pool.Add(Panel);
        Panel.Show = false;
        Panel = null;
    }
}
