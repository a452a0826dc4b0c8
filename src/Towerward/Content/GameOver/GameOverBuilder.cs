/*
 * Sets up what the main scene needs for a lost battle and describes how the grave looks and moves.
 * Build runs with the scene: it places the controller object, hands it GraveTemplate and adds the
 * game-over panels to the UI manager. The grave itself is made only when the template is used; its
 * parts are then animated by a controller that is built once and kept. Clips find parts by object
 * name and report back through an event named after a GraveCR method, so names in the template and
 * in the clips have to match.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.GameOver;

/// <summary>
/// The game over's part of the road: its controller standing where the girl walks (the grave is made there), the
/// grave with its clips, and its two panels.
/// </summary>
public static class GameOverBuilder
{
    const float Ppu = RoadLayout.PixelsPerUnit;

    public static void Build(MainSceneParam param)
    {
        var go = new GameObject("GameOverEventCR");
        go.Transform.LocalPosition = RoadLayout.GirlFeet;
        // The template is set on the instance before it is attached, so the component has it from
        // the start. Storing the result in param is what lets the rest of the scene reach the
        // controller.
        param.GameOverEventCR = go.AddComponent(new GameOverEventCR { GraveTemplate = GraveTemplate });
        // Without a UI manager the panels are left out and the grave's controller is still set up.
        param.UIManager?.AddTemplates(GameOverPanels.Templates());
    }

    /// <summary>
    /// Filled by the first grave and used again by later ones, so the clips are not rebuilt for
    /// each.
    /// </summary>
    static AnimatorController? graveController;

    /// <summary>Her grave: the stone grows out of the road in a puff of dust; at "Rev" the light comes down on it.</summary>
    public static readonly Template GraveTemplate = new("Grave", parent =>
    {
        var go = new GameObject("Grave", parent);
        // A little larger than life, so it reads from the distance the camera keeps.
        go.Transform.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        // The sorting orders stack the parts: light 4 behind the stone, stone 5, dust 6, glints 7
        // in front. The light, dust and glints start switched off and only a clip turns them on,
        // so nothing flashes before the stone rises.
        Part(go.Transform, "Light", GameOverArt.RevLight, new Vector3(0f, -0.02f, 0f), SortingLayers.Charactor, 4).GameObject.SetActive(false);
        // The gold copy is what the tint keys of the GraveRev clip work with.
        Part(go.Transform, "Body", GameOverArt.Grave, Vector3.Zero, SortingLayers.Charactor, 5).TintSwap = GameOverArt.GraveGlow();
        Part(go.Transform, "DustL", GameOverArt.Dust, new Vector3(-0.06f, 0f, 0f), SortingLayers.Charactor, 6).GameObject.SetActive(false);
        Part(go.Transform, "DustR", GameOverArt.Dust, new Vector3(0.06f, 0f, 0f), SortingLayers.Charactor, 6).GameObject.SetActive(false);
        for (var i = 0; i < 3; i++)
            Part(go.Transform, $"Glint{i}", GameOverArt.Glint, new Vector3((i - 1) * 0.07f, 0.05f, 0f), SortingLayers.Charactor, 7).GameObject.SetActive(false);
        // An empty marker for the camera. Its height of 0.34 is multiplied by the grave's scale of
        // 1.4, so it sits about 0.48 above the grave's origin.
        var look = new GameObject("CameraPosition", go.Transform);
        look.Transform.LocalPosition = new Vector3(0f, 0.34f, 0f);
        var animator = go.AddComponent<Animator>();
        animator.Controller = graveController ??= GraveController();
        go.AddComponent(new GraveCR { CameraPosition = look.Transform, Animator = animator });
        return go;
    });

    /// <summary>
    /// Returns the renderer so that the caller can go on to switch the object off or give it a tint
    /// copy. The name also serves as the path by which clips find the part.
    /// </summary>
    static SpriteRenderer Part(Transform parent, string name, Sprite sprite, Vector3 at, string layer, int order)
    {
        var part = new GameObject(name, parent);
        part.Transform.LocalPosition = at;
        var r = part.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = layer;
        r.SortingOrder = order;
        return r;
    }

    static AnimatorController GraveController()
    {
        const float rise = 1.8f, rev = 2.4f;
        // Lets the keys below be written in art pixels. The curves move local positions, so the
        // grave's scale of 1.4 enlarges these distances too.
        float P(float pixels) => pixels / Ppu;
        // The stone stays flat until 0.2, when the dust appears, then grows past its height to 1.1
        // and settles at 1 by 1.45. The dust turns invisible at 1.2 and its objects go off at 1.5.
        // The event sits on the clip's last moment, so changing the length moves it along.
        var rising = ClipBuilder.Named("GraveRise", rise)
            .Smooth("Body", CurveProperty.ScaleY, (0f, 0f), (0.2f, 0f), (1.0f, 1.1f), (1.25f, 0.95f), (1.45f, 1f))
            .Linear("Body", CurveProperty.PositionX, (0f, 0f), (0.25f, P(1f)), (0.35f, -P(1f)), (0.45f, P(1f)), (0.55f, -P(1f)), (0.65f, P(1f)), (0.75f, 0f))
            .Active("DustL", (0f, false), (0.2f, true), (1.5f, false))
            .Active("DustR", (0f, false), (0.2f, true), (1.5f, false))
            .Smooth("DustL", CurveProperty.PositionX, (0.2f, -P(8f)), (1.5f, -P(26f)))
            .Smooth("DustR", CurveProperty.PositionX, (0.2f, P(8f)), (1.5f, P(26f)))
            .Smooth("DustL", CurveProperty.PositionY, (0.2f, 0f), (1.5f, P(10f)))
            .Smooth("DustR", CurveProperty.PositionY, (0.2f, 0f), (1.5f, P(12f)))
            // The dust and the glints go out at once instead of fading: a fade blends them into the road.
            .Keys("DustL", CurveProperty.Alpha, KeyInterpolation.Step, (0.2f, 1f), (1.2f, 0f))
            .Keys("DustR", CurveProperty.Alpha, KeyInterpolation.Step, (0.2f, 1f), (1.2f, 0f))
            .Active("Light", (0f, false))
            .Event(rise, nameof(GraveCR.OnAnimationFinished))
            .Build();
        // Holds the stone at full height until the trigger comes.
        var standing = ClipBuilder.Named("GraveStand", 1f).Loop()
            .Linear("Body", CurveProperty.ScaleY, (0f, 1f))
            .Build();
        // States the full height again because this clip can also cut in on a stone that is still
        // rising. It is left unbuilt here so that the loop below can add the glints.
        var b = ClipBuilder.Named("GraveRev", rev)
            .Linear("Body", CurveProperty.ScaleY, (0f, 1f))
            .Active("Light", (0f, true))
            .Smooth("Light", CurveProperty.ScaleX, (0f, 0f), (0.5f, 1.2f), (0.8f, 1f))
            .Alpha("Light", (0f, 0f), (0.4f, 1f))
            .Tint("Body", (0f, Color.White), (0.35f, Palette.Gold), (0.7f, Color.White), (1.0f, Palette.Gold), (1.4f, Color.White));
        for (var i = 0; i < 3; i++)
        {
            // The glints set off at 0.2, 0.55 and 0.9. Each climbs for 1.4 seconds and blinks out
            // after 1.1, so the last one stops at 2.3, just inside the clip's 2.4.
            var start = 0.2f + i * 0.35f;
            var path = $"Glint{i}";
            b = b.Active(path, (0f, false), (start, true))
                .Linear(path, CurveProperty.PositionY, (start, P(8f)), (start + 1.4f, P(64f + i * 10f)))
                .Keys(path, CurveProperty.Alpha, KeyInterpolation.Step, (start, 1f), (start + 1.1f, 0f));
        }
        // Begins with the light at full width and alpha, just as GraveRev leaves it, so the change
        // from one to the other does not jump.
        var glowing = ClipBuilder.Named("GraveGlow", 1.2f).Loop()
            .Active("Light", (0f, true))
            // It breathes in width, not in alpha: a fading light would blend into the road behind it.
            .Alpha("Light", (0f, 1f))
            .Smooth("Light", CurveProperty.ScaleX, (0f, 1f), (0.6f, 0.9f), (1.2f, 1f))
            .Build();
        // Rev can be reached from Rise as well as Stand, so a revival asked for early need not
        // wait for the stone. Glow has no way out: the light stays until the grave is removed.
        return ControllerBuilder.Named("Grave")
            .Trigger(GraveCR.TriggerRev)
            .State("Rise", rising)
            .State("Stand", standing)
            .State("Rev", b.Build())
            .State("Glow", glowing)
            .TransitionAfter("Rise", "Stand", 1f)
            .Transition("Stand", "Rev", ControllerBuilder.If(GraveCR.TriggerRev))
            .Transition("Rise", "Rev", ControllerBuilder.If(GraveCR.TriggerRev))
            .TransitionAfter("Rev", "Glow", 1f)
            .Build();
    }
}
