namespace Towerward.Menus;

/// <summary>
/// Builds the menu's screens again when the player chooses another language: the one up now is made anew in its
/// place, already shown (no pop, as if it had always read so), the others are dropped and made in the new language
/// the next time they are asked for. The road's own panels keep the language the scene was built in.
/// </summary>
public sealed class MenuLanguageCR : Component
{
    bool changed;

    protected internal override void Awake() => Tr.Changed += OnChanged;

    protected internal override void OnDestroy() => Tr.Changed -= OnChanged;

    // Raised from inside a button of the very screen to be replaced: the work waits for the next update.
    void OnChanged() => changed = true;

    protected internal override void Update()
    {
        if (!changed) return;
        changed = false;
        var ui = UIManager.OfActiveScene;
        if (!ui.Alive()) return;
        var up = new List<UIType>();
        foreach (var type in MenuKeysCR.Screens)
        {
            if (ui!.GetUIShowing(type) is not { } panel) continue;
            if (panel.GameObject.ActiveSelf && panel.Show) up.Add(type);
            // Out of sight at once: the old one is only destroyed at the end of the frame.
            panel.GameObject.SetActive(false);
            ui.DestroyUI(type);
        }
        foreach (var type in up)
        {
            if (MenuNavigation.ShowScreen(type) is not { } fresh) continue;
            fresh.GetComponent<Animator>()?.Play("Shown");
            fresh.Transform.LocalScale = Microsoft.Xna.Framework.Vector3.One;
        }
        Log.Info($"Menu: its screens are built again in {Tr.Current}.");
    }
}
