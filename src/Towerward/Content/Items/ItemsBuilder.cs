using Microsoft.Xna.Framework;

namespace Towerward.Content.Items;

/// <summary>
/// The trash of the road in the scene: the item manager with its templates and lanes, the cap's timer, the
/// finger, the effects of a pick, the catalogue, fast-forward, the speed-up and fever time with its light,
/// and their panels.
/// </summary>
public static class ItemsBuilder
{
    public static void Build(MainSceneCR controller)
    {
        var param = controller.Param;
        param.UIManager?.AddTemplates(ItemPanels.Templates());

        // The catalogue first: it puts a stored run right before the item manager reads the found kinds.
        param.ItemGetManager = new GameObject("ItemGetManager").AddComponent<ItemGetManager>();
        var items = new GameObject("FalledItemManager");
        var manager = items.AddComponent(new FalledItemManager
        {
            Templates = ItemTemplates.All(),
            Params = ItemTemplates.Lanes(),
            HibiTemplate = RoadTemplates.HibiTemplate,
        });
        manager.ItemUpManager = items.AddComponent(new ItemUpManager { FalledItemManager = manager });
        param.FalledItemManager = manager;
        param.FalledItemInfoComfirmer = new GameObject("FalledItemInfoComfirmer").AddComponent<FalledItemInfoComfirmer>();
        param.TouchDetector = new GameObject("TouchDetector").AddComponent(new TouchDetectorCR());

        param.FFManager = new GameObject("FFManager").AddComponent<FFManager>();
        param.SpeedUpEffect = new GameObject("SpeedUpEffect").AddComponent<SpeedUpEffectCR>();

        var fever = new GameObject("FeverTimeCR");
        param.FeverTimeCR = fever.AddComponent(new FeverTimeCR { Particle = FeverParticle(fever.Transform) });
    }

    /// <summary>Fever's light: soft motes of gold and rose rising around the girl for as long as it lasts.</summary>
    static ParticleSystem FeverParticle(Transform parent)
    {
        var ps = ParticleSetup.Make("FeverParticle", parent, "Front", 0, loop: true);
        var go = ps.GameObject;
        go.Transform.LocalPosition = RoadLayout.GirlFeet + new Vector3(0f, 0.25f, 0f);
        ps.Capacity = 60;
        ps.RateOverTime = 18f;
        ps.Duration = 1f;
        ps.Shape = ParticleShape.Circle;
        ps.ShapeRadius = 0.32f;
        ps.Direction = 90f;
        ps.SpreadAngle = 30f;
        ps.StartSpeed = new FloatRange(0.2f, 0.5f);
        ps.StartLifetime = new FloatRange(0.8f, 1.5f);
        ps.Sprite = FeverMote;
        ps.StartColors = new[] { Palette.Gold, Palette.Rose, Palette.White, Palette.Mint };
        ps.SizeOverLifetime = new ParticleCurve(new Keyframe(0f, 0.3f), new Keyframe(0.3f, 1f), new Keyframe(1f, 0.2f));
        ps.ColorOverLifetime = ParticleSetup.HeldThenGone(Color.White, 0.7f);
        return ps;
    }

    static Sprite FeverMote => PixelArt.Sprite("fx_fever_mote");
}
