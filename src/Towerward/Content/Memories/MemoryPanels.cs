using Microsoft.Xna.Framework;

namespace Towerward.Content.Memories;

/// <summary>The memory panels of the road: the reaction's caption, the hint, the new memory's card and the tutorial card.</summary>
public static class MemoryPanels
{
    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.OmoideReaction, new Template("PanelOmoideReaction", BuildCaption)),
        new PanelTemplate(UIType.ConditionShow, new Template("PanelConditionShow", BuildHint)),
        new PanelTemplate(UIType.NewOmoide, new Template("PanelNewOmoide", BuildCard)),
        new PanelTemplate(UIType.PanelTutrial_Omoide, new Template("PanelTutrial_Omoide", BuildTutorial)),
    };

    static readonly Vector2 Bottom = Box.Bottom;

    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    static RectTransform Body(RectTransform root) => Widgets.Body(root);

    // ---- The caption under her while she reacts ----

    static GameObject BuildCaption(Transform? parent)
    {
        var root = HudZones.Card(320f, 78f).Make("PanelOmoideReaction", Need(parent));
        var panel = root.GameObject.AddComponent<PanelOmoideReactionCR>();
        var body = Body(root);
        var title = Widgets.Label(body.Transform, "Title", MemoryTexts.ReactionTitle, TextSize.Body, Palette.Gold, Box.Pinned(Box.Top, 280f, 20f, 0f, -8f));
        title.OutlineColor = Palette.Outline;
        // As wide as the frame allows: the longest English condition takes a whole line of it.
        var text = Widgets.Label(body.Transform, "Condition", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, 304f, 40f, 0f, -30f), TextAnchor.UpperCenter);
        text.WordWrap = true;
        panel.TextCondition = text;
        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Caption);
        return root.GameObject;
    }

    // ---- The hint while she walks: on the road below her, where the offers and item panels never are ----

    static GameObject BuildHint(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelConditionShow", Need(parent), new Vector2(340f, 74f), new Vector2(0f, 22f), Bottom, Bottom);
        var panel = root.GameObject.AddComponent<PanelConditionShowCR>();
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", MemoryTexts.ConditionTitle, TextSize.Body, Palette.Accent, Box.Pinned(Box.TopLeft, 200f, 18f, 12f, -6f), TextAnchor.MiddleLeft);
        // One line for the longest condition: twenty characters.
        var text = Widgets.Label(body.Transform, "Condition", "", TextSize.Body, Palette.White, Box.Pinned(Box.TopLeft, 320f, 20f, 10f, -26f), TextAnchor.MiddleLeft);
        panel.TextCondition = text;
        panel.GuageMain = Widgets.Gauge(body.Transform, Box.Pinned(Box.BottomLeft, 256f, 8f, 12f, 12f), Palette.Gold);
        panel.TextRatio = Widgets.Label(body.Transform, "Ratio", "0%", TextSize.Body, Palette.Gold, Box.Pinned(Box.BottomRight, 56f, 18f, -10f, 7f), TextAnchor.MiddleRight);
        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Hint);
        return root.GameObject;
    }

    // ---- The new memory's card: number, title, the picture at full size, the text, and a close button ----

    static GameObject BuildCard(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelNewOmoide", Need(parent), new Vector2(340f, 430f), new Vector2(0f, 10f));
        var panel = root.GameObject.AddComponent<PanelNewOmoideCR>();
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", MemoryTexts.NewOmoideTitle, TextSize.Body, Palette.Accent, Box.Pinned(Box.TopLeft, 200f, 20f, 18f, -10f), TextAnchor.MiddleLeft);
        panel.TextNo = Widgets.Label(body.Transform, "No", "No.00", TextSize.Body, Palette.Mist, Box.Pinned(Box.TopRight, 80f, 20f, -18f, -10f), TextAnchor.MiddleRight);
        // A whole line for the title: nine characters fit at this size.
        var name = Widgets.Label(body.Transform, "Name", "", TextSize.Title, Palette.White, Box.Pinned(Box.Top, 304f, 34f, 0f, -32f));
        name.OutlineColor = Palette.Outline;
        panel.TextName = name;

        panel.ImageMain = Widgets.Picture(body.Transform, "Picture", null, Box.Pinned(Box.Top, MemoryArt.Width, MemoryArt.Height, 0f, -72f));
        Widgets.Cover(panel.ImageMain.RectTransform!.Transform, "Flash", Palette.WithAlpha(Palette.White, 0f));

        // Five lines: the longest memory's text.
        panel.TextDescription = Widgets.Paragraph(body.Transform, "Description", "", TextSize.Body, Palette.White, Box.Pinned(Box.Top, 300f, 124f, 0f, -242f), lineSpacing: 2f);

        panel.ButtonClose = Widgets.Button(body.Transform, "ButtonClose", MemoryTexts.CloseButton, Box.Pinned(Box.Bottom, 132f, 34f, 0f, 14f), panel.OnButtonPushed_Close);

        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Card);
        return root.GameObject;
    }

    // ---- The tutorial card, the first time ----

    /// <summary>The lesson card's heights over the bottom of the view: at the foot, and over the memory's page.</summary>
    public const float LessonFootY = 6f, LessonOnPageY = 86f;

    /// <summary>
    /// The lesson card over the memory's page it explains: on the page's condition, which is what it tells of, clear of
    /// the picture, the words and the back button (the condition shows again when the card is tapped away).
    /// </summary>
    public static void PlaceLessonOnPage(UIBase card)
    {
        if (card.GetComponent<RectTransform>() is { } rt) rt.AnchoredPosition = new Vector2(0f, LessonOnPageY);
    }

    static GameObject BuildTutorial(Transform? parent)
    {
        // At the foot of the view, under her feet, as she turns to us; once the memory's page is up, over the page.
        var root = UIObjects.NewRect("PanelTutrial_Omoide", Need(parent), new Vector2(346f, 96f), new Vector2(0f, LessonFootY), Bottom, Bottom);
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.PanelTutrial_Omoide;
        var body = Body(root);
        Widgets.Label(body.Transform, "Title", MemoryTexts.TutorialTitle, TextSize.Body, Palette.Accent, Box.Pinned(Box.Top, 200f, 18f, 0f, -6f));
        Widgets.Paragraph(body.Transform, "Text", MemoryTexts.TutorialText, TextSize.Body, Palette.White, Box.Pinned(Box.Top, 326f, 64f, 0f, -26f), lineSpacing: -4f);
        // The card stands until it is tapped (or until the memory is closed).
        Widgets.TouchCatcher(root);
        Widgets.Clickable(root, () => UIManager.OfActiveScene?.HideUI(UIType.PanelTutrial_Omoide));
        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Tutorial);
        return root.GameObject;
    }
}
