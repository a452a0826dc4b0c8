/*
 * Builds the animator controllers behind the combo panels and the rows of the offer list, each on
 * first use and then kept in a static field, so later readers share one controller. ComboPanels
 * attaches them while it builds the objects, and the clip paths ("Body/Seal", "Support/Label")
 * have to match the object names given there. Panel controllers add their own layers to the
 * show/hide controller from PanelClips; the row's is built whole in BuildRow and is steered by
 * triggers and the Ratio float.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Combo;

/// <summary>
/// The clips of the combo panels. A row slides in from the left, flashes softly for every counted pick, pulses its
/// countdown red in its last quarter, and leaves with a shudder (time up) or a golden squash (completed).
/// </summary>
public static class ComboPanelClips
{
    public const float RowEnterTime = 0.22f;
    /// <summary>
    /// Must stay above 0.3 s: the shake and the start of the fade have fixed keys up to that
    /// moment, and this time is the last key after them. The same holds for RowCompletedTime, while
    /// the entry clip scales its middle key with its length.
    /// </summary>
    public const float RowTimeUpTime = 0.6f;
    public const float RowCompletedTime = 0.5f;

    static AnimatorController? info, row, chain, detail, failed, tutorial;

    /// <summary>
    /// The support strip has its own layer, so it can come and go while the list stays shown. The
    /// Off clip holds the strip inactive, the state ComboPanels builds it in.
    /// </summary>
    public static AnimatorController Info => info ??= PanelClips.ShowHide("PanelComboInfo", b => b
        .Bool("ComboSupport")
        .Layer("Support")
        .State("Off", ClipBuilder.Named("ComboSupportOff", 0.1f).Loop().Active("Support", (0f, false)).Build())
        .State("On", ClipBuilder.Named("ComboSupportOn", 1.2f).Loop().Active("Support", (0f, true))
            .StepTint("Support/Label", (0f, Palette.Mint), (0.6f, Palette.White), (1.2f, Palette.Mint)).Build())
        .Transition("Off", "On", ControllerBuilder.If("ComboSupport"))
        .Transition("On", "Off", ControllerBuilder.IfNot("ComboSupport")), pop: false);

    public static AnimatorController Row => row ??= BuildRow();

    static AnimatorController BuildRow()
    {
        var clear = Palette.WithAlpha(Palette.Gold, 0f);
        // The body starts at -210 (list width 200 plus 10), fully left of its place, overshoots to
        // 6 at 0.176 s and settles on 0 at 0.22 s.
        var enter = ClipBuilder.Named("ComboRowEnter", RowEnterTime)
            .Smooth("Body", CurveProperty.PositionX, (0f, -ComboPanels.ListWidth - 10f), (RowEnterTime * 0.8f, 6f), (RowEnterTime, 0f))
            .Alpha("", (0f, 1f))
            .Tint("Body/Seal", (0f, clear))
            .Build();
        // Single-key curves that hold the resting pose: body in place at full height, row opaque,
        // seal invisible.
        var idle = ClipBuilder.Named("ComboRowIdle", 1f).Loop()
            .Linear("Body", CurveProperty.PositionX, (0f, 0f))
            .Linear("Body", CurveProperty.ScaleY, (0f, 1f))
            .Alpha("", (0f, 1f))
            .Tint("Body/Seal", (0f, clear))
            .Build();
        // Shakes with shrinking swings until 0.3 s, and only then fades out. The event sits on the
        // last key, so the row hears of the end once it is fully transparent.
        var timeUp = ClipBuilder.Named("ComboRowTimeUp", RowTimeUpTime)
            .Linear("Body", CurveProperty.PositionX, (0f, 0f), (0.05f, -5f), (0.1f, 5f), (0.15f, -4f), (0.2f, 4f), (0.25f, -2f), (0.3f, 0f))
            .Tint("Body/Seal", (0f, Palette.WithAlpha(Palette.Red, 0f)), (0.1f, Palette.WithAlpha(Palette.Red, 0.65f)), (RowTimeUpTime, Palette.WithAlpha(Palette.Red, 0.65f)))
            .Alpha("", (0f, 1f), (0.3f, 1f), (RowTimeUpTime, 0f))
            .Event(RowTimeUpTime, nameof(RowComboInfoCR.OnAnimationFinished))
            .Build();
        // Swells to 1.2 of its height, returns to 1 at 0.3 s, then flattens to 0 while it fades,
        // and reports the end as the time-up clip does.
        var completed = ClipBuilder.Named("ComboRowCompleted", RowCompletedTime)
            .Tint("Body/Seal", (0f, clear), (0.08f, Palette.WithAlpha(Palette.Gold, 0.9f)), (RowCompletedTime, Palette.WithAlpha(Palette.Gold, 0.4f)))
            .Smooth("Body", CurveProperty.ScaleY, (0f, 1f), (0.12f, 1.2f), (0.3f, 1f), (RowCompletedTime, 0f))
            .Alpha("", (0f, 1f), (0.3f, 1f), (RowCompletedTime, 0f))
            .Event(RowCompletedTime, nameof(RowComboInfoCR.OnAnimationFinished))
            .Build();

        var soft = Palette.WithAlpha(Palette.White, 0f);
        var blinkOff = ClipBuilder.Named("ComboRowBlinkOff", 1f).Loop().Tint("Body/Blink", (0f, soft)).Build();
        var blink = ClipBuilder.Named("ComboRowBlink", 0.25f)
            .Tint("Body/Blink", (0f, Palette.WithAlpha(Palette.White, 0.7f)), (0.25f, soft)).Build();

        var calm = ClipBuilder.Named("ComboRowCalm", 1f).Loop().Tint("Body/Time", (0f, Palette.White)).Build();
        // White for the first quarter second and rose for the second, so the time flashes twice a
        // second.
        var hurry = ClipBuilder.Named("ComboRowHurry", 0.5f).Loop()
            .StepTint("Body/Time", (0f, Palette.White), (0.25f, Palette.Rose), (0.5f, Palette.White)).Build();

        // Three layers run side by side and write to separate targets: the first moves the body
        // and tints the seal, Blink tints only the blink cover, Hurry only the time text. Keep
        // them apart, or one layer would overwrite another. Ratio starts at 1, so a fresh row is
        // calm; at exactly 0.25 neither Hurry condition holds and the current state stays.
        return ControllerBuilder.Named("RowComboInfo")
            .Trigger("TimeUp").Trigger("Completed").Trigger("Blink").Float("Ratio", 1f)
            .State("Enter", enter)
            .State("Idle", idle)
            .State("TimeUp", timeUp)
            .State("Completed", completed)
            .TransitionAfter("Enter", "Idle", 1f)
            .AnyState("TimeUp", ControllerBuilder.If("TimeUp"))
            .AnyState("Completed", ControllerBuilder.If("Completed"))
            .Layer("Blink")
            .State("Off", blinkOff)
            .State("Blink", blink)
            .AnyState("Blink", ControllerBuilder.If("Blink"))
            .TransitionAfter("Blink", "Off", 1f)
            .Layer("Hurry")
            .State("Calm", calm)
            .State("Hurry", hurry)
            .Transition("Calm", "Hurry", ControllerBuilder.Less("Ratio", 0.25f))
            .Transition("Hurry", "Calm", ControllerBuilder.Greater("Ratio", 0.25f))
            .Build();
    }

    /// <summary>
    /// The record tag bobs between heights 2 and 6. Height 2 is also where ComboPanels places it,
    /// and the loop begins and ends there, so it repeats without a jump.
    /// </summary>
    public static AnimatorController Chain => chain ??= PanelClips.ShowHide("PanelComboChain", b => b
        .Bool("NewRecord")
        .Layer("Record")
        .State("Off", ClipBuilder.Named("ComboChainRecordOff", 0.1f).Loop().Active("Record", (0f, false)).Build())
        .State("On", ClipBuilder.Named("ComboChainRecordOn", 0.8f).Loop().Active("Record", (0f, true))
            .Smooth("Record", CurveProperty.PositionY, (0f, 2f), (0.4f, 6f), (0.8f, 2f)).Build())
        .Transition("Off", "On", ControllerBuilder.If("NewRecord"))
        .Transition("On", "Off", ControllerBuilder.IfNot("NewRecord")));

    /// <summary>
    /// The finished combo's card: its "コンボ達成！" glows from the accent to white and back. Nothing sweeps across
    /// the card, whose name and words must stay whole to be read in the card's short time.
    /// </summary>
    public static AnimatorController Detail => detail ??= PanelClips.ShowHide("PanelComboDetail", b => b
        .Layer("Glow")
        .State("Glow", ClipBuilder.Named("ComboDetailGlow", 1.2f).Loop()
            .Tint("Body/Side/Title", (0f, Palette.Accent), (0.6f, Palette.White), (1.2f, Palette.Accent)).Build()));

    /// <summary>
    /// Done keeps the shake to one per showing: it waits until Show is off before going back to
    /// Ready. Going from Shake straight to Ready would start the shake again while the banner is
    /// still up.
    /// </summary>
    public static AnimatorController Failed => failed ??= PanelClips.ShowHide("PanelComboFailed", b => b
        .Layer("Shake")
        .State("Ready", ClipBuilder.Named("ComboFailedStill", 0.1f).Loop().Linear("Body", CurveProperty.PositionX, (0f, 0f)).Build())
        .State("Shake", ClipBuilder.Named("ComboFailedShake", 0.4f)
            .Linear("Body", CurveProperty.PositionX, (0f, 0f), (0.05f, -6f), (0.1f, 6f), (0.15f, -5f), (0.2f, 5f), (0.27f, -3f), (0.34f, 2f), (0.4f, 0f)).Build())
        .State("Done", ClipBuilder.Named("ComboFailedDone", 0.1f).Loop().Linear("Body", CurveProperty.PositionX, (0f, 0f)).Build())
        .Transition("Ready", "Shake", ControllerBuilder.If("Show"))
        .TransitionAfter("Shake", "Done", 1f)
        .Transition("Done", "Ready", ControllerBuilder.IfNot("Show")));

    /// <summary>
    /// The finger drifts 6 left and 6 up, the way it points, and back. Its first key repeats the
    /// position set in ComboPanels, so change both together.
    /// </summary>
    public static AnimatorController Tutorial => tutorial ??= PanelClips.ShowHide("PanelTutrial_Combo", b => b
        .Layer("Finger")
        .State("Point", ClipBuilder.Named("ComboTutorialFinger", 0.9f).Loop()
            .Move("Finger", (0f, new Vector2(-118f, 10f)), (0.45f, new Vector2(-124f, 16f)), (0.9f, new Vector2(-118f, 10f))).Build()));
}
