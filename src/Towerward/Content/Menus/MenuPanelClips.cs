/*
 * Builds the animator controllers for the menu's screens, its button, the three kinds of list cell
 * and the memory page. Each property builds its controller on first use and caches it in a static
 * field, so all panels of a kind share one. Screens, button and cells start from
 * PanelClips.ShowHide and some add layers to it; the page has a state machine of its own. Clips
 * find their targets by child name, such as "Name" or "Picture/Noise", so those names must match
 * the objects MenuPanels creates. The parameters "Unlocked", "NoizePattern", "Show",
 * "StartWithAnimation" and "Noize" are set from outside.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Menus;

/// <summary>
/// The menu's clips. Screens pop in and out like every panel; list cells do too, and show their locked look (dimmed
/// frame, a dark name) until their entry is found; locked memories flicker with one of three patterns of static.
/// A memory page pops in only when it opens in the centre; its neighbours appear at once beside it.
/// </summary>
public static class MenuPanelClips
{
    /// <summary>
    /// Null until the matching property is first read; after that the same controller is handed out
    /// for the rest of the run.
    /// </summary>
    static AnimatorController? screen, button, itemCell, comboCell, omoideCell, page;

    public static AnimatorController Screen => screen ??= PanelClips.ShowHide("MenuScreen");

    /// <summary>
    /// The icon rises one unit by 1.2 s and is back at 0 by 2.4 s, so the loop closes without a
    /// jump. It has its own layer so that it runs alongside the show and hide clips.
    /// </summary>
    public static AnimatorController MenuButton => button ??= PanelClips.ShowHide("ButtonMainMenu", b => b
        .Layer("Breath")
        .State("Breath", ClipBuilder.Named("MenuButtonBreath", 2.4f).Loop()
            .Smooth("Icon", CurveProperty.PositionY, (0f, 0f), (1.2f, 1f), (2.4f, 0f)).Build()));

    /// <summary>
    /// Adds the "Unlocked" switch and its two looks to a cell's controller. The caller fills both
    /// clips; whatever one look changes, the other must set back, or it would stay after the
    /// switch.
    /// </summary>
    static ControllerBuilder LockLayer(ControllerBuilder b, string name, Action<ClipBuilder> locked, Action<ClipBuilder> open)
    {
        // A single key at 0 in a looping clip holds one constant look, so the length of 1 s has no
        // visible effect.
        var l = ClipBuilder.Named(name + "Locked", 1f).Loop();
        locked(l);
        var o = ClipBuilder.Named(name + "Open", 1f).Loop();
        open(o);
        // Transitions run both ways, so a cell that is given a locked entry after an open one goes
        // back to the locked look.
        return b.Bool("Unlocked")
            .Layer("Lock")
            .State("Locked", l.Build())
            .State("Open", o.Build())
            .Transition("Locked", "Open", ControllerBuilder.If("Unlocked"))
            .Transition("Open", "Locked", ControllerBuilder.IfNot("Unlocked"));
    }

    public static AnimatorController ItemCell => itemCell ??= PanelClips.ShowHide("ItemListCell", b => LockLayer(b, "ItemCell",
        c => c.Tint("Frame", (0f, Palette.Stone)).Tint("Name", (0f, Palette.Stone)),
        c => c.Tint("Frame", (0f, Color.White)).Tint("Name", (0f, Palette.White))));

    /// <summary>
    /// Differs from the item cell only in the open name, which turns gold instead of white.
    /// </summary>
    public static AnimatorController ComboCell => comboCell ??= PanelClips.ShowHide("ComboListCell", b => LockLayer(b, "ComboCell",
        c => c.Tint("Frame", (0f, Palette.Stone)).Tint("Name", (0f, Palette.Stone)),
        c => c.Tint("Frame", (0f, Color.White)).Tint("Name", (0f, Palette.Gold))));

    /// <summary>
    /// Each row is one flicker: the order in which the pictures MenuArt.Noise(0) to Noise(2) are
    /// shown. The rows have 3, 4 and 5 frames, so the flickers also differ in length.
    /// </summary>
    static readonly int[][] NoiseOrders = { new[] { 0, 1, 2 }, new[] { 1, 2, 0, 2 }, new[] { 2, 0, 1, 0, 1 } };

    /// <summary>
    /// Accepts 0 to 2, the rows of NoiseOrders. A number that appears twice in a row yields its
    /// picture twice: pattern 1 gives pictures 1, 2, 0, 2.
    /// </summary>
    static List<Sprite> NoiseFrames(int pattern)
    {
        var frames = new List<Sprite>();
        foreach (var n in NoiseOrders[pattern]) frames.Add(MenuArt.Noise(n));
        return frames;
    }

    /// <summary>The static's layer: one of three flickers, chosen by "NoizePattern", over "<paramref name="path"/>".</summary>
    static void NoiseLayer(ControllerBuilder b, string name, string path)
    {
        // The layer has to be opened before the states below, which belong to it.
        b.Int("NoizePattern").Layer("Noise");
        // The clip length is the frame count divided by the rate of 10 frames a second, so each
        // frame gets 0.1 s: pattern 1 has 4 frames and lasts 0.4 s.
        for (var p = 0; p < 3; p++)
            b.State("Pattern" + p, ClipBuilder.Named($"{name}Noise{p}", NoiseOrders[p].Length / 10f).Loop().Sprites(path, NoiseFrames(p), 10f).Build());
        // Links each pattern to the two others, six transitions in all. A pattern has none to
        // itself, and a "NoizePattern" outside 0 to 2 matches no transition, so the current
        // flicker goes on.
        for (var from = 0; from < 3; from++)
            for (var to = 0; to < 3; to++)
                if (from != to) b.Transition("Pattern" + from, "Pattern" + to, ControllerBuilder.EqualTo("NoizePattern", to));
    }

    public static AnimatorController OmoideCell => omoideCell ??= PanelClips.ShowHide("OmoideListCell", b =>
    {
        // The lock layer only switches the static on and off; the noise layer added after it
        // chooses the frames. Both work on the same child, "Picture/Noise".
        LockLayer(b, "OmoideCell",
            c => c.Tint("Frame", (0f, Palette.Stone)).Tint("Name", (0f, Palette.Stone)).Active("Picture/Noise", (0f, true)),
            c => c.Tint("Frame", (0f, Color.White)).Tint("Name", (0f, Palette.White)).Active("Picture/Noise", (0f, false)));
        NoiseLayer(b, "OmoideCell", "Picture/Noise");
    });

    /// <summary>
    /// Length of the pop in seconds; the overshoot to 1.04 falls at 70 percent of it, 0.154 s.
    /// </summary>
    const float PageAppearTime = 0.22f;

    /// <summary>A memory page: "StartWithAnimation" pops it in; without it the page is simply there.</summary>
    public static AnimatorController Page => page ??= BuildPage();

    static AnimatorController BuildPage()
    {
        // Both axes carry the same keys, so the page keeps its proportions while it grows.
        var appear = ClipBuilder.Named("PageAppear", PageAppearTime)
            .Smooth("", CurveProperty.ScaleX, (0f, 0.6f), (PageAppearTime * 0.7f, 1.04f), (PageAppearTime, 1f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0.6f), (PageAppearTime * 0.7f, 1.04f), (PageAppearTime, 1f))
            .Build();
        var shown = ClipBuilder.Named("PageShown", 1f).Loop().Scale("", (0f, Vector2.One)).Build();
        var hidden = ClipBuilder.Named("PageHidden", 1f).Loop().Scale("", (0f, Vector2.Zero)).Build();
        // The page keeps full size for 0.1 s instead of shrinking, then the event calls OnInacrive
        // by name.
        var disappear = ClipBuilder.Named("PageDisappear", 0.1f)
            .Scale("", (0f, Vector2.One), (0.1f, Vector2.One))
            .Event(0.1f, nameof(UIBase.OnInacrive)).Build();
        // From "Hidden", "StartWithAnimation" picks between the pop and the direct way to "Shown";
        // the two conditions exclude each other. If "Show" comes back during "Disappear", the page
        // returns to "Shown" without a second pop. The "Static" layer follows "Noize"
        // independently and uses only pattern 0, whose 3 frames fill its 0.3 s.
        var b = ControllerBuilder.Named("OmoideDetailInside")
            .Bool("Show").Bool("StartWithAnimation").Bool("Noize")
            .State("Hidden", hidden)
            .State("Appear", appear)
            .State("Shown", shown)
            .State("Disappear", disappear)
            .Transition("Hidden", "Appear", ControllerBuilder.If("Show"), ControllerBuilder.If("StartWithAnimation"))
            .Transition("Hidden", "Shown", ControllerBuilder.If("Show"), ControllerBuilder.IfNot("StartWithAnimation"))
            .TransitionAfter("Appear", "Shown", 1f, ControllerBuilder.If("Show"))
            .Transition("Appear", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Shown", "Disappear", ControllerBuilder.IfNot("Show"))
            .Transition("Disappear", "Shown", ControllerBuilder.If("Show"))
            .TransitionAfter("Disappear", "Hidden", 1f, ControllerBuilder.IfNot("Show"))
            .Layer("Static")
            .State("Clear", ClipBuilder.Named("PageClear", 1f).Loop().Active("Picture/Noise", (0f, false)).Build())
            .State("Static", ClipBuilder.Named("PageStatic", 0.3f).Loop().Active("Picture/Noise", (0f, true)).Sprites("Picture/Noise", NoiseFrames(0), 10f).Build())
            .Transition("Clear", "Static", ControllerBuilder.If("Noize"))
            .Transition("Static", "Clear", ControllerBuilder.IfNot("Noize"));
        return b.Build();
    }
}
