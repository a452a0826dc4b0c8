using Microsoft.Xna.Framework;

namespace Towerward.Content.Targets;

/// <summary>The panels of the drones: the lesson card for the first drone, and the off-screen pointer.</summary>
public static class TargetPanels
{
    public static string DroneTitle => Tr.Get("targets.drone_lesson_title");

    public static string[] DroneLesson =>
    [
        Tr.Get("targets.drone_lesson_cargo"),
        Tr.Get("targets.drone_lesson_shoot_it"),
        Tr.Get("targets.drone_lesson_trash_falls"),
        Tr.Get("targets.drone_lesson_shots"),
    ];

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
        var root = HudZones.CornerCard(176f, 112f).Make("PanelTutrial_Drone", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<UIBase>();
        panel.UIType = UIType.PanelTutrial_Drone;
        Widgets.Frame(root);

        Widgets.Label(root.Transform, "Title", DroneTitle, TextSize.Body, Palette.Accent, Box.Pinned(Box.TopLeft, 100f, 18f, 9f, -8f), TextAnchor.MiddleLeft);
        Widgets.Picture(root.Transform, "Drone", TargetArt.DroneIcon(gold: false), Box.Pinned(Box.TopRight, 40f, 24f, -10f, -6f));
        var lesson = DroneLesson;
        for (var i = 0; i < lesson.Length; i++)
            Widgets.Label(root.Transform, "Line" + i, lesson[i], TextSize.Body, i == lesson.Length - 1 ? Palette.Gold : Palette.White, Box.Pinned(Box.TopLeft, 162f, 18f, 9f, -30f - 19f * i), TextAnchor.MiddleLeft);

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
        panel.Line = Widgets.PointerLine(root.Transform, Vector2.Zero, Palette.Accent, root);
        Widgets.Cover(root.Transform, "Disc", Color.White, art: TargetArt.PointerDisc);
        panel.Icon = Widgets.Picture(root.Transform, "Icon", TargetArt.DroneIcon(gold: false), Box.Centred(20f, 12f));
        panel.IconNormal = TargetArt.DroneIcon(gold: false);
        panel.IconGold = TargetArt.DroneIcon(gold: true);
        panel.UIObjectChaser = root.GameObject.AddComponent(new UIObjectChaser { Padding = 16f });
        pointerController ??= TargetClips.PointerController();
        PanelClips.AddShowHide(root.GameObject, pointerController);
        return root.GameObject;
    });
}
