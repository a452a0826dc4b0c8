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

    static readonly Vector2 Top = new(0.5f, 1f);
    static readonly Vector2 Bottom = new(0.5f, 0f);

    static Transform Need(Transform? parent) => parent ?? throw new ArgumentNullException(nameof(parent));

    static RectTransform Body(RectTransform root)
    {
        var body = UIObjects.NewStretched("Body", root.Transform);
        body.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;
        return body;
    }

    // ---- The caption under her while she reacts ----

    static GameObject BuildCaption(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelOmoideReaction", Need(parent), new Vector2(320f, 78f), new Vector2(0f, 118f), Bottom, Bottom);
        var panel = root.GameObject.AddComponent<PanelOmoideReactionCR>();
        var body = Body(root);
        var title = UIObjects.NewRect("Title", body.Transform, new Vector2(280f, 20f), new Vector2(0f, -8f), Top, Top)
            .AddText(MemoryTexts.ReactionTitle, 16, Palette.Gold, TextAnchor.MiddleCenter);
        title.OutlineColor = Palette.Outline;
        var text = UIObjects.NewRect("Condition", body.Transform, new Vector2(296f, 40f), new Vector2(0f, -30f), Top, Top)
            .AddText("", 16, Palette.White, TextAnchor.UpperCenter);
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
        UIObjects.NewRect("Title", body.Transform, new Vector2(200f, 18f), new Vector2(12f, -6f), new Vector2(0f, 1f), new Vector2(0f, 1f))
            .AddText(MemoryTexts.ConditionTitle, 16, Palette.Accent, TextAnchor.MiddleLeft);
        // One line for the longest condition: twenty characters.
        var text = UIObjects.NewRect("Condition", body.Transform, new Vector2(320f, 20f), new Vector2(10f, -26f), new Vector2(0f, 1f), new Vector2(0f, 1f))
            .AddText("", 16, Palette.White, TextAnchor.MiddleLeft);
        panel.TextCondition = text;
        var track = UIObjects.NewRect("Gauge", body.Transform, new Vector2(256f, 8f), new Vector2(12f, 12f), new Vector2(0f, 0f), new Vector2(0f, 0f));
        track.AddImage(UiArt.Track, type: ImageType.Sliced).RaycastTarget = false;
        var fill = UIObjects.NewStretched("Fill", track.Transform, 1f, 1f, 1f, 1f).AddImage(null, Palette.Gold, ImageType.Filled);
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillOrigin = FillOrigin.Left;
        fill.RaycastTarget = false;
        panel.GuageMain = fill;
        panel.TextRatio = UIObjects.NewRect("Ratio", body.Transform, new Vector2(56f, 18f), new Vector2(-10f, 7f), new Vector2(1f, 0f), new Vector2(1f, 0f))
            .AddText("0%", 16, Palette.Gold, TextAnchor.MiddleRight);
        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Hint);
        return root.GameObject;
    }

    // ---- The new memory's card: number, title, the picture at full size, the text, and a close button ----

    static GameObject BuildCard(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelNewOmoide", Need(parent), new Vector2(340f, 430f), new Vector2(0f, 10f));
        var panel = root.GameObject.AddComponent<PanelNewOmoideCR>();
        var body = Body(root);
        UIObjects.NewRect("Title", body.Transform, new Vector2(200f, 20f), new Vector2(18f, -10f), new Vector2(0f, 1f), new Vector2(0f, 1f))
            .AddText(MemoryTexts.NewOmoideTitle, 16, Palette.Accent, TextAnchor.MiddleLeft);
        panel.TextNo = UIObjects.NewRect("No", body.Transform, new Vector2(80f, 20f), new Vector2(-18f, -10f), new Vector2(1f, 1f), new Vector2(1f, 1f))
            .AddText("No.00", 16, Palette.Mist, TextAnchor.MiddleRight);
        // A whole line for the title: nine characters fit at this size.
        var name = UIObjects.NewRect("Name", body.Transform, new Vector2(304f, 34f), new Vector2(0f, -32f), Top, Top)
            .AddText("", 32, Palette.White, TextAnchor.MiddleCenter);
        name.OutlineColor = Palette.Outline;
        panel.TextName = name;

        var picture = UIObjects.NewRect("Picture", body.Transform, new Vector2(MemoryArt.Width, MemoryArt.Height), new Vector2(0f, -72f), Top, Top);
        panel.ImageMain = picture.AddImage(null);
        panel.ImageMain.RaycastTarget = false;
        UIObjects.NewStretched("Flash", picture.Transform).AddImage(null, Palette.WithAlpha(Palette.White, 0f)).RaycastTarget = false;

        var desc = UIObjects.NewRect("Description", body.Transform, new Vector2(300f, 100f), new Vector2(0f, -242f), Top, Top)
            .AddText("", 16, Palette.White, TextAnchor.UpperLeft);
        desc.WordWrap = true;
        desc.LineSpacing = 2f;
        panel.TextDescription = desc;

        var button = UIObjects.NewRect("ButtonClose", body.Transform, new Vector2(132f, 34f), new Vector2(0f, 14f), Bottom, Bottom);
        button.AddImage(UiArt.Button, type: ImageType.Sliced);
        UIObjects.NewStretched("Label", button.Transform).AddText(MemoryTexts.CloseButton, 16, Palette.Outline);
        panel.ButtonClose = button.GameObject.AddComponent<Button>();
        panel.ButtonClose.OnClick = panel.OnButtonPushed_Close;

        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Card);
        return root.GameObject;
    }

    // ---- The tutorial card, the first time ----

    static GameObject BuildTutorial(Transform? parent)
    {
        // Under the memory's card, which it explains.
        var root = UIObjects.NewRect("PanelTutrial_Omoide", Need(parent), new Vector2(346f, 106f), new Vector2(0f, 6f), Bottom, Bottom);
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.PanelTutrial_Omoide;
        var body = Body(root);
        UIObjects.NewRect("Title", body.Transform, new Vector2(200f, 18f), new Vector2(0f, -6f), Top, Top)
            .AddText(MemoryTexts.TutorialTitle, 16, Palette.Accent, TextAnchor.MiddleCenter);
        var text = UIObjects.NewRect("Text", body.Transform, new Vector2(326f, 72f), new Vector2(0f, -26f), Top, Top)
            .AddText(MemoryTexts.TutorialText, 16, Palette.White, TextAnchor.UpperLeft);
        text.WordWrap = true;
        // The card stands until it is tapped (or until the memory is closed).
        root.AddImage(null, Palette.WithAlpha(Palette.White, 0f));
        root.GameObject.AddComponent<Button>().OnClick = () => UIManager.OfActiveScene?.HideUI(UIType.PanelTutrial_Omoide);
        PanelClips.AddShowHide(root.GameObject, MemoryPanelClips.Tutorial);
        return root.GameObject;
    }
}
