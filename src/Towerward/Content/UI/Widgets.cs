using Microsoft.Xna.Framework;

namespace Towerward.Content.UI;

/// <summary>
/// The sizes text is drawn at. DotGothic16 is a 16-dot font: only at whole multiples of its grid do its dots land
/// on whole pixels, and below it strokes merge ("リロード中" reads "リロードロ" at 12 px). There is no other size.
/// </summary>
public enum TextSize
{
    /// <summary>Every line of reading: labels, values, hints, buttons.</summary>
    Body = 16,
    /// <summary>Titles and big numbers.</summary>
    Title = 32,
    /// <summary>The loudest words on the screen: a product's name, a shout.</summary>
    Display = 48,
}

/// <summary>
/// The widget kit every panel is built from: labels and paragraphs in the pixel font, gauges, framed cards and
/// plates, buttons, list cells, pictures, and the thin lines from a panel to what it points at. One look for every
/// screen, and the rules in one place: text only at the sizes the font is drawn for, a text that does not fit its
/// box shortened with "…" rather than drawn over its neighbour, nothing catching touches unless it is meant to.
/// </summary>
public static class Widgets
{
    // ---- Text ----

    /// <summary>
    /// One line of text in its box. A value that turns out longer than the box (a name, a number) ends with "…";
    /// the texts a panel is built with are laid out to fit whole.
    /// </summary>
    public static Text Label(Transform parent, string name, string text, TextSize size, Color colour, Box box,
        TextAnchor align = TextAnchor.MiddleCenter, Color? outline = null)
    {
        var t = box.Make(name, parent).AddText(text, (int)size, colour, align);
        t.OutlineColor = outline;
        t.Ellipsis = true;
        return t;
    }

    /// <summary>Text that wraps at its box's width; what does not fit the box's height ends with "…".</summary>
    public static Text Paragraph(Transform parent, string name, string text, TextSize size, Color colour, Box box,
        TextAnchor align = TextAnchor.UpperLeft, float lineSpacing = 0f, Color? outline = null)
    {
        var t = Label(parent, name, text, size, colour, box, align, outline);
        t.WordWrap = true;
        t.LineSpacing = lineSpacing;
        return t;
    }

    /// <summary>A text filling a whole rectangle (a button's face, a badge).</summary>
    public static Text Caption(RectTransform parent, string text, TextSize size, Color colour, string name = "Label",
        TextAnchor align = TextAnchor.MiddleCenter)
    {
        var t = UIObjects.NewStretched(name, parent.Transform).AddText(text, (int)size, colour, align);
        t.Ellipsis = true;
        return t;
    }

    // ---- Gauges ----

    /// <summary>
    /// A horizontal gauge: a sunken track with a fill growing from the left, <paramref name="inset"/> pixels in from
    /// the track's rim. Returns the fill, whose amount the panel sets.
    /// </summary>
    public static Image Gauge(Transform parent, Box box, Color fill, string name = "Gauge", float inset = 1f)
    {
        var track = box.Make(name, parent);
        track.AddImage(UiArt.Track, type: ImageType.Sliced).RaycastTarget = false;
        var image = UIObjects.NewStretched("Fill", track.Transform, inset, inset, inset, inset).AddImage(null, fill, ImageType.Filled);
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = FillOrigin.Left;
        image.RaycastTarget = false;
        return image;
    }

    // ---- Cards and plates ----

    /// <summary>Dresses a rectangle in the panel frame (dark body, one accent ring). It catches no touch unless asked.</summary>
    public static Image Frame(RectTransform rect, Color? tint = null, bool catchTouches = false)
    {
        var image = rect.AddImage(UiArt.Frame, tint ?? Color.White, ImageType.Sliced);
        image.TintSwap = UiArt.FrameTints;
        image.RaycastTarget = catchTouches;
        return image;
    }

    /// <summary>
    /// The frame as a child "Frame" filling <paramref name="parent"/>, for panels whose clips tint or flash the frame
    /// apart from what sits on it.
    /// </summary>
    public static Image FrameLayer(Transform parent, Color? tint = null)
    {
        var image = UIObjects.NewStretched("Frame", parent).AddImage(UiArt.Frame, tint ?? Color.White, ImageType.Sliced);
        image.TintSwap = UiArt.FrameTints;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A framed card in its box.</summary>
    public static RectTransform Card(Transform parent, string name, Box box, Color? tint = null, bool catchTouches = false)
    {
        var rt = box.Make(name, parent);
        Frame(rt, tint, catchTouches);
        return rt;
    }

    /// <summary>The framed "Body" filling a panel's root: the part a panel's clips move, tint and shake.</summary>
    public static RectTransform Body(RectTransform root, Color? tint = null)
    {
        var body = UIObjects.NewStretched("Body", root.Transform);
        Frame(body, tint);
        return body;
    }

    /// <summary>
    /// A plate: a flat nine-sliced piece under something else (a title band, a warning, a strip in a panel),
    /// the sunken well unless another sprite is given. It catches no touch.
    /// </summary>
    public static RectTransform Plate(Transform parent, string name, Box box, Color? tint = null, Sprite? art = null)
    {
        var rt = box.Make(name, parent);
        var image = rt.AddImage(art ?? UiArt.Well, tint ?? Color.White, ImageType.Sliced);
        if (art == null) image.TintSwap = UiArt.WellTints;
        image.RaycastTarget = false;
        return rt;
    }

    /// <summary>A plate over the whole of <paramref name="parent"/> less the insets (covers, flashes, veils).</summary>
    public static Image Cover(Transform parent, string name, Color colour, float inset = 0f, Sprite? art = null, bool catchTouches = false)
    {
        var image = UIObjects.NewStretched(name, parent, inset, inset, inset, inset).AddImage(art, colour, art != null ? ImageType.Sliced : ImageType.Simple);
        image.RaycastTarget = catchTouches;
        return image;
    }

    /// <summary>
    /// A half-transparent fill over the whole of <paramref name="parent"/> less the insets that stays on screen (a
    /// veil behind a panel, a dimmed cover): drawn as a pattern of its colour, never blended.
    /// </summary>
    public static Image Veil(Transform parent, string name, Color colour, float inset = 0f, bool catchTouches = false)
    {
        var image = UIObjects.NewStretched(name, parent, inset, inset, inset, inset).AddImage(Atlas.Veil, colour, ImageType.Simple);
        image.RaycastTarget = catchTouches;
        return image;
    }

    /// <summary>
    /// A see-through image over the whole rectangle: it takes every touch that lands there, so nothing behind it
    /// is picked by accident.
    /// </summary>
    public static Image TouchCatcher(RectTransform rect, float alpha = 0f, Color? colour = null) =>
        rect.AddImage(alpha > 0f ? Atlas.Veil : null, Palette.WithAlpha(colour ?? Palette.White, alpha));

    // ---- Buttons ----

    /// <summary>Makes a rectangle a button; <paramref name="target"/> is the picture it tints when pressed.</summary>
    public static Button Clickable(RectTransform rect, Action onClick, ButtonTransition? transition = null, Graphic? target = null)
    {
        var button = rect.GameObject.AddComponent<Button>();
        button.DisabledColor = UiArt.DisabledTint;
        if (transition is { } t) button.Transition = t;
        if (target != null) button.TargetGraphic = target;
        if (target is Image { TintSwap: null } image && ReferenceEquals(image.Sprite, UiArt.Button)) image.TintSwap = UiArt.ButtonTints;
        button.OnClick = onClick;
        return button;
    }

    /// <summary>A button with one word on it: the button plate (tinted), its label in dark ink.</summary>
    public static Button Button(Transform parent, string name, string label, Box box, Action onClick, Color? tint = null,
        Sprite? art = null, ButtonTransition? transition = null, Color? ink = null)
    {
        var rt = box.Make(name, parent);
        var swapped = art == null && tint is { } t ? UiArt.ButtonFor(t) : null;
        var image = swapped != null ? rt.AddImage(swapped, Color.White, ImageType.Sliced) : rt.AddImage(art ?? UiArt.Button, tint ?? Color.White, ImageType.Sliced);
        Caption(rt, label, TextSize.Body, ink ?? Palette.Outline);
        return Clickable(rt, onClick, transition, image);
    }

    // ---- Lists ----

    /// <summary>
    /// A list cell: a pressable button-plate under a see-through catcher, built alone when there is no list (the
    /// template check). Its children go on the returned rectangle; <paramref name="button"/> is what a tap presses.
    /// </summary>
    public static RectTransform ListCell(Transform? parent, string name, Vector2 size, out Button button)
    {
        var root = Box.Around(Box.Top, size.X, size.Y).MakeMaybeAlone(name, parent);
        var frame = UIObjects.NewStretched("Frame", root.Transform);
        var image = frame.AddImage(UiArt.Button, type: ImageType.Sliced);
        image.TintSwap = UiArt.ButtonTints;
        button = root.GameObject.AddComponent<Button>();
        button.DisabledColor = UiArt.DisabledTint;
        button.TargetGraphic = image;
        TouchCatcher(root);
        return root;
    }

    /// <summary>
    /// The masked scroll view of a list with its scrollbar at the right; cells go under <paramref name="content"/>,
    /// which is as wide as the view less the bar.
    /// </summary>
    public static ScrollRect ScrollList(Transform parent, Box box, out RectTransform content)
    {
        var view = box.Make("List", parent);
        view.AddImage(UiArt.Well, type: ImageType.Sliced);
        var viewport = UIObjects.NewStretched("Viewport", view.Transform, 4f, 4f, 14f, 4f);
        viewport.GameObject.AddComponent<RectMask>();
        content = UIObjects.NewRect("Content", viewport.Transform, new Vector2(box.Width - 18f, 4f), Vector2.Zero, Box.Top, Box.Top);
        return Scrolling(view, viewport, content);
    }

    /// <summary>Makes <paramref name="view"/> scroll its content, with a scrollbar down its right side.</summary>
    public static ScrollRect Scrolling(RectTransform view, RectTransform viewport, RectTransform content)
    {
        var bar = UIObjects.NewRect("Scrollbar", view.Transform, new Vector2(8f, -8f), new Vector2(-4f, 0f), Box.Right, Box.Right);
        bar.AnchorMin = new Vector2(1f, 0f);
        bar.AnchorMax = new Vector2(1f, 1f);
        bar.AddImage(null, Palette.Shadow);
        var handle = UIObjects.NewStretched("Handle", bar.Transform);
        handle.AddImage(null, Palette.Accent);
        var scrollbar = bar.GameObject.AddComponent<Scrollbar>();
        scrollbar.HandleRect = handle;
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.VerticalScrollbar = scrollbar;
        return scroll;
    }

    /// <summary>A horizontal slider: the sunken track, its fill, and the knob the finger drags.</summary>
    public static Slider Slider(Transform parent, string name, Box box, Action? onChange = null)
    {
        var track = box.Make(name, parent);
        track.AddImage(UiArt.Track, type: ImageType.Sliced);
        var fill = UIObjects.NewStretched("Fill", track.Transform);
        fill.AddImage(UiArt.TrackFill, type: ImageType.Sliced).RaycastTarget = false;
        var handle = UIObjects.NewRect("Handle", track.Transform, new Vector2(20f, 20f));
        handle.AddImage(UiArt.Knob);
        var slider = track.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        if (onChange != null) slider.OnValueChanged = _ => onChange();
        return slider;
    }

    // ---- Pictures and pointers ----

    /// <summary>A sprite at its own size times <paramref name="scale"/> (whole numbers keep the pixels square).</summary>
    public static Image Picture(Transform parent, string name, Sprite sprite, Vector2 at, float scale = 1f, Color? tint = null)
    {
        var image = Box.Centred(sprite.Width * scale, sprite.Height * scale, at.X, at.Y).Make(name, parent).AddImage(sprite, tint ?? Color.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A sprite stretched to a box (a picture in a well, an icon on a button).</summary>
    public static Image Picture(Transform parent, string name, Sprite? sprite, Box box, Color? tint = null)
    {
        var image = box.Make(name, parent).AddImage(sprite, tint ?? Color.White);
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>
    /// The thin line from a point of a panel out to what it points at, drawn first so the panel's body covers its
    /// start. The line's renderer measures from <paramref name="measureFrom"/> (the panel's own rectangle unless given).
    /// </summary>
    public static UILineRendererCR PointerLine(Transform panel, Vector2 from, Color colour, RectTransform? measureFrom = null, bool underBody = true)
    {
        var line = UIObjects.NewRect("Line", panel, new Vector2(2f, 10f), from, pivot: new Vector2(0.5f, 0f));
        line.AddImage(null, colour).RaycastTarget = false;
        if (underBody) line.Transform.SetSiblingIndex(0);
        return line.GameObject.AddComponent(new UILineRendererCR { ParentRect = measureFrom ?? panel.GameObject.GetComponent<RectTransform>() });
    }

    /// <summary>
    /// A dotted leader from a point of a panel to what it points at (her, for the boxes that are hers): dots every few
    /// pixels and a larger dot, ringed in the outline colour, at the far end. A line up to <paramref name="longest"/>
    /// pixels is dotted all along.
    /// </summary>
    public static UILineRendererCR Leader(Transform panel, Vector2 from, Color colour, float longest = 480f)
    {
        var renderer = PointerLine(panel, from, Palette.WithAlpha(colour, 0f));
        var line = renderer.GameObject.GetComponent<RectTransform>()!;
        var dots = renderer.GameObject.AddComponent<LeaderDots>();
        var bottom = new Vector2(0.5f, 0f);
        for (var i = 0; i * dots.Spacing < longest; i++)
        {
            var dot = UIObjects.NewRect("Dot" + i, line.Transform, new Vector2(2f, 2f), Vector2.Zero, bottom, Box.Middle);
            dot.AddImage(null, colour).RaycastTarget = false;
            dot.GameObject.SetActive(false);
            dots.Dots.Add(dot);
        }
        var end = UIObjects.NewRect("End", line.Transform, new Vector2(6f, 6f), Vector2.Zero, bottom, Box.Middle);
        end.AddImage(null, Palette.Outline).RaycastTarget = false;
        UIObjects.NewStretched("Dot", end.Transform, 1f, 1f, 1f, 1f).AddImage(null, colour).RaycastTarget = false;
        end.GameObject.SetActive(false);
        dots.EndDot = end;
        return renderer;
    }
}
