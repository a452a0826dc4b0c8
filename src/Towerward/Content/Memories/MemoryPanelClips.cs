using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>
/// The clips of the memory panels. They pop in and out like every panel; the caption also tells the reaction the
/// moment it begins to appear (its "Cue" layer fires once per showing), the hint's gauge glints, and the new
/// memory's picture rises out of a soft white flash.
/// </summary>
public static class MemoryPanelClips
{
    static AnimatorController? caption, hint, card, tutorial;

    public static AnimatorController Caption => caption ??= PanelClips.ShowHide("PanelOmoideReaction", b => b
        .Layer("Cue")
        .State("Waiting", ClipBuilder.Named("OmoideCueWaiting", 1f).Loop().Build())
        .State("Cue", ClipBuilder.Named("OmoideCue", 0.05f).Event(0f, nameof(PanelOmoideReactionCR.OnShowAnimationStart)).Build())
        .State("Up", ClipBuilder.Named("OmoideCueUp", 1f).Loop().Build())
        .Transition("Waiting", "Cue", ControllerBuilder.If("Show"))
        .TransitionAfter("Cue", "Up", 1f)
        .Transition("Up", "Waiting", ControllerBuilder.IfNot("Show"))
        .Layer("Title")
        .State("Glow", ClipBuilder.Named("OmoideCaptionGlow", 1.2f).Loop()
            .StepTint("Body/Title", (0f, Palette.Gold), (0.6f, Palette.White), (1.2f, Palette.Gold)).Build()));

    public static AnimatorController Hint => hint ??= PanelClips.ShowHide("PanelConditionShow", b => b
        .Layer("Glint")
        .State("Glint", ClipBuilder.Named("OmoideHintGlint", 1.6f).Loop()
            .StepTint("Body/Gauge/Fill", (0f, Palette.Gold), (0.8f, Palette.White), (1.6f, Palette.Gold)).Build()));

    public static AnimatorController Card => card ??= PanelClips.ShowHide("PanelNewOmoide", b => b
        .Layer("Picture")
        .State("Waiting", ClipBuilder.Named("OmoidePictureWaiting", 1f).Loop().Build())
        .State("Reveal", ClipBuilder.Named("OmoidePictureReveal", 0.9f)
            .Alpha("Body/Picture/Flash", (0f, 1f), (0.15f, 1f), (0.9f, 0f))
            .Smooth("Body/Picture", CurveProperty.ScaleX, (0f, 0.9f), (0.5f, 1f))
            .Smooth("Body/Picture", CurveProperty.ScaleY, (0f, 0.9f), (0.5f, 1f)).Build())
        .State("Held", ClipBuilder.Named("OmoidePictureHeld", 1f).Loop()
            .Alpha("Body/Picture/Flash", (0f, 0f)).Scale("Body/Picture", (0f, Vector2.One)).Build())
        .Transition("Waiting", "Reveal", ControllerBuilder.If("Show"))
        .TransitionAfter("Reveal", "Held", 1f)
        .Transition("Held", "Waiting", ControllerBuilder.IfNot("Show")));

    public static AnimatorController Tutorial => tutorial ??= PanelClips.ShowHide("PanelTutrial_Omoide");
}
