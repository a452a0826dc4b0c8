using Microsoft.Xna.Framework;

namespace Towerward.Content.Targets;

/// <summary>The panels of the drones: the lesson card for the first drone, and the off-screen pointer.</summary>
public static class TargetPanels
{
    public const string DroneTitle = "ドローン";
    public static readonly string[] DroneLesson =
    {
        "荷物を運ぶドローン！",
        "撃ち落とせばゴミが",
        "降ってくる。",
        "本体一発、荷物三発",
    };

    public static IEnumerable<string> Texts()
    {
        yield return DroneTitle;
        foreach (var line in DroneLesson) yield return line;
    }

    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.PanelTutrial_Drone, new Template("PanelTutrial_Drone", BuildDroneLesson)),
    };

    static AnimatorController? lessonController, pointerController;

    /// <summary>
    /// The card stands in the bottom right corner: clear of the sky the drone crosses, of the girl and of the gun's
    /// magazine at the bottom left, and it lets every tap through: it must never stand between the finger and the
    /// first drone.
    /// </summary>
    static GameObject BuildDroneLesson(Transform? parent)
    {
        var root = UIObjects.NewRect("PanelTutrial_Drone", parent ?? throw new ArgumentNullException(nameof(parent)),
            new Vector2(176f, 112f), new Vector2(-8f, 8f), new Vector2(1f, 0f), new Vector2(1f, 0f));
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.PanelTutrial_Drone;
        root.AddImage(UiArt.Frame, type: ImageType.Sliced).RaycastTarget = false;

        UIObjects.NewRect("Title", root.Transform, new Vector2(100f, 18f), new Vector2(9f, -8f), new Vector2(0f, 1f), new Vector2(0f, 1f))
            .AddText(DroneTitle, 16, Palette.Accent, TextAnchor.MiddleLeft);
        UIObjects.NewRect("Drone", root.Transform, new Vector2(40f, 24f), new Vector2(-10f, -6f), new Vector2(1f, 1f), new Vector2(1f, 1f))
            .AddImage(TargetArt.DroneIcon(gold: false)).RaycastTarget = false;
        for (var i = 0; i < DroneLesson.Length; i++)
            UIObjects.NewRect("Line" + i, root.Transform, new Vector2(162f, 18f), new Vector2(9f, -30f - 19f * i), new Vector2(0f, 1f), new Vector2(0f, 1f))
                .AddText(DroneLesson[i], 16, i == DroneLesson.Length - 1 ? Palette.Gold : Palette.White, TextAnchor.MiddleLeft);

        lessonController ??= PanelClips.ShowHide("PanelTutrial_Drone");
        PanelClips.AddShowHide(root.GameObject, lessonController);
        return root.GameObject;
    }

    /// <summary>
    /// The pointer: a small disc with a bobbing drone, held inside the view at the drone's height, and a thin
    /// line from it out to where the drone really is. Drawn under the canvas directly.
    /// </summary>
    public static readonly Template PointerTemplate = new("PanelDrone", parent =>
    {
        var root = new GameObject("PanelDrone", parent).AddComponent<RectTransform>();
        root.SizeDelta = new Vector2(32f, 32f);
        var panel = root.GameObject.AddComponent<PanelDroneCR>();
        panel.UIType = UIType.Drone;
        panel.SafeArea = false;
        // The line first, so the disc is drawn over its start.
        var line = UIObjects.NewRect("Line", root.Transform, new Vector2(2f, 10f), Vector2.Zero, pivot: new Vector2(0.5f, 0f));
        line.AddImage(null, Palette.WithAlpha(Palette.Accent, 0.8f)).RaycastTarget = false;
        panel.Line = line.GameObject.AddComponent(new UILineRendererCR { ParentRect = root });
        UIObjects.NewStretched("Disc", root.Transform).AddImage(TargetArt.PointerDisc, type: ImageType.Sliced).RaycastTarget = false;
        panel.Icon = UIObjects.NewRect("Icon", root.Transform, new Vector2(20f, 12f)).AddImage(TargetArt.DroneIcon(gold: false));
        panel.Icon.RaycastTarget = false;
        panel.IconNormal = TargetArt.DroneIcon(gold: false);
        panel.IconGold = TargetArt.DroneIcon(gold: true);
        panel.UIObjectChaser = root.GameObject.AddComponent(new UIObjectChaser { Padding = 16f });
        pointerController ??= TargetClips.PointerController();
        PanelClips.AddShowHide(root.GameObject, pointerController);
        return root.GameObject;
    });
}
