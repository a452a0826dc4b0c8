using Microsoft.Xna.Framework;

namespace Towerward.Content.UI;

/// <summary>
/// The appear and disappear animation every panel shares, driven by the bool "Show": a quick pop in, a held
/// pose while up (which also restores the scale the manager zeroes on every show), a shrink out that ends with
/// <c>OnInacrive</c>. Showing again while the panel is still shrinking turns it straight back. A panel hidden
/// before it began to appear (shown and hidden in one frame) goes to sleep at once, unseen.
/// </summary>
public static class PanelClips
{
    public const float AppearTime = 0.18f;
    public const float DisappearTime = 0.14f;

    static AnimationClip? appear, rise, shown, disappear, hidden, dropped;

    static AnimationClip Appear => appear ??= ClipBuilder.Named("PanelAppear", AppearTime)
        .Smooth("", CurveProperty.ScaleX, (0f, 0f), (AppearTime * 0.7f, 1.08f), (AppearTime, 1f))
        .Smooth("", CurveProperty.ScaleY, (0f, 0f), (AppearTime * 0.7f, 1.08f), (AppearTime, 1f))
        .Build();

    /// <summary>The appear without the bulge: for a panel that stands in a column of the HUD beside its neighbours.</summary>
    static AnimationClip Rise => rise ??= ClipBuilder.Named("PanelRise", AppearTime)
        .Smooth("", CurveProperty.ScaleX, (0f, 0f), (AppearTime, 1f))
        .Smooth("", CurveProperty.ScaleY, (0f, 0f), (AppearTime, 1f))
        .Build();

    static AnimationClip Shown => shown ??= ClipBuilder.Named("PanelShown", 1f).Loop()
        .Scale("", (0f, Vector2.One))
        .Build();

    static AnimationClip Disappear => disappear ??= ClipBuilder.Named("PanelDisappear", DisappearTime)
        .Smooth("", CurveProperty.ScaleX, (0f, 1f), (DisappearTime, 0f))
        .Smooth("", CurveProperty.ScaleY, (0f, 1f), (DisappearTime, 0f))
        .Event(DisappearTime, nameof(UIBase.OnInacrive))
        .Build();

    static AnimationClip Hidden => hidden ??= ClipBuilder.Named("PanelHidden", 1f).Loop()
        .Scale("", (0f, Vector2.Zero))
        .Build();

    static AnimationClip Dropped => dropped ??= ClipBuilder.Named("PanelDropped", 0.01f)
        .Scale("", (0f, Vector2.Zero))
        .Event(0.01f, nameof(UIBase.OnInacrive))
        .Build();

    /// <summary>
    /// A show/hide state machine; <paramref name="more"/> adds the panel's own parameters and layers. Without
    /// <paramref name="pop"/> the panel grows to its size without bulging past it (a HUD row beside its neighbours).
    /// </summary>
    public static AnimatorController ShowHide(string name, Action<ControllerBuilder>? more = null, bool pop = true)
    {
        var b = ControllerBuilder.Named(name)
            .Bool("Show")
            .State("Hidden", Hidden)
            .State("Appear", pop ? Appear : Rise)
            .State("Shown", Shown)
            .State("Disappear", Disappear)
            .State("Dropped", Dropped)
            .Transition("Hidden", "Appear", ControllerBuilder.If("Show"))
            .Transition("Hidden", "Dropped", ControllerBuilder.IfNot("Show"))
            .TransitionAfter("Appear", "Shown", 1f, ControllerBuilder.If("Show"))
            .Transition("Appear", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Shown", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Disappear", "Appear", ControllerBuilder.If("Show"))
            .TransitionAfter("Disappear", "Hidden", 1f, ControllerBuilder.IfNot("Show"))
            .Transition("Dropped", "Appear", ControllerBuilder.If("Show"))
            .TransitionAfter("Dropped", "Hidden", 1f, ControllerBuilder.IfNot("Show"));
        more?.Invoke(b);
        return b.Build();
    }

    /// <summary>Adds the panel's animator with its show/hide machine to a panel object.</summary>
    public static Animator AddShowHide(GameObject panel, AnimatorController controller)
    {
        var animator = panel.AddComponent<Animator>();
        animator.Controller = controller;
        return animator;
    }
}
