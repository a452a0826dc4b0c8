/*
 * Registers the milestone banner with the UI manager and puts the manager of the walk's milestones
 * into the scene record. Build hands over a template holding BuildBanner as its factory, so the
 * banner's objects are made only when that factory is called. Each call builds a fresh ribbon,
 * text and stars, while the animator controller is shared through a static field.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>The milestones of the walk: their manager (at the road's rest view, where the camera returns) and the banner.</summary>
public static class DistanceAchievementBuilder
{
    public static string[] Texts => [Constants.Counted("0123456789", Constants.String_DistanceAchieve)];

    public static void Build(MainSceneParam param)
    {
        // With no UI manager the template is skipped, but the milestone manager is still created.
        param.UIManager?.AddTemplates(Templates());
        var go = new GameObject("DistanceAchiveManager");
        go.Transform.LocalPosition = Vector3.Zero;
        param.DistanceAchiveManager = go.AddComponent<DistanceAchiveManager>();
    }

    public static List<PanelTemplate> Templates() => new()
    {
        new PanelTemplate(UIType.DistanceAchivement, new Template("PanelDistanceAchievement", BuildBanner)),
    };

    /// <summary>
    /// Made by the first banner and reused by later ones, so its clips must suit each banner built
    /// here.
    /// </summary>
    static AnimatorController? controller;

    static GameObject BuildBanner(Transform? parent)
    {
        var root = HudZones.Card(352f, 80f).Make("PanelDistanceAchievement", parent ?? throw new ArgumentNullException(nameof(parent)));
        var panel = root.GameObject.AddComponent<PanelDistanceAchievementCR>();
        panel.UIType = UIType.DistanceAchivement;
        panel.ResetTime = 3f;

        var ribbon = UIObjects.NewRect("Ribbon", root.Transform, new Vector2(344f, 52f), Vector2.Zero);
        ribbon.AddImage(AchievementArt.Ribbon, type: ImageType.Sliced).RaycastTarget = false;
        // The y of 1 equals the first and last PositionY keys of the Twinkle clip, so the text
        // starts and loops without a jump.
        var text = UIObjects.NewRect("Text", ribbon.Transform, new Vector2(330f, 36f), new Vector2(0f, 1f))
            .AddText(PanelDistanceAchievementCR.Text(1000f), 32, Palette.White, TextAnchor.MiddleCenter);
        text.OutlineColor = Palette.RedDark;
        panel.TextMain = text;

        for (var i = 0; i < 3; i++)
        {
            // Gives x of -40, 0 and 40 with y of 34, 40 and 34, an arch over the ribbon. The clip
            // finds the stars by these names, so rename both together.
            var star = UIObjects.NewRect("Star" + i, root.Transform, new Vector2(11f, 11f), new Vector2(-40f + i * 40f, 34f + (i == 1 ? 6f : 0f)));
            star.AddImage(ComboArt.Star).RaycastTarget = false;
        }

        // Each track ends on its starting value, so the 1.2 second loop has no seam: Star0 is dark
        // from 0.2 to 0.42, Star1 from 0.55 to 0.82, and Star2 is lit only from 0.2 to 1.05.
        controller ??= PanelClips.ShowHide("PanelDistanceAchievement", b => b
            .Layer("Flourish")
            .State("Twinkle", ClipBuilder.Named("AchievementTwinkle", 1.2f).Loop()
                // The stars wink out and back rather than fade, which would blend them into the sky.
                .Keys("Star0", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.2f, 0f), (0.42f, 1f))
                .Keys("Star1", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 1f), (0.55f, 0f), (0.82f, 1f))
                .Keys("Star2", CurveProperty.Alpha, KeyInterpolation.Step, (0f, 0f), (0.2f, 1f), (1.05f, 0f))
                .Smooth("Ribbon/Text", CurveProperty.PositionY, (0f, 1f), (0.6f, 3f), (1.2f, 1f))
                .Build()));
        PanelClips.AddShowHide(root.GameObject, controller);
        return root.GameObject;
    }
}
