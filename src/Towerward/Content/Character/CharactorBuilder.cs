using Microsoft.Xna.Framework;

namespace Towerward.Content.Character;

/// <summary>
/// Builds the girl: her body, head, eyes, the basket with its lid, the arms of the rescues, the gauge over her
/// head and the anchors other parts of the game aim at, with her controller, her lid and both rescues.
/// </summary>
public static class CharactorBuilder
{
    const float Ppu = RoadLayout.PixelsPerUnit;

    static Vector3 Px(float x, float y) => new(x / Ppu, y / Ppu, 0f);

    static SpriteRenderer Part(string name, Transform parent, Sprite sprite, Vector3 position, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Charactor";
        r.SortingOrder = order;
        return r;
    }

    static Transform Anchor(string name, Transform parent, Vector3 position)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = position;
        return go.Transform;
    }

    public static CharactorCR Build(Transform? parent = null)
    {
        var girl = new GameObject("Charactor", parent);
        girl.Transform.LocalPosition = RoadLayout.GirlFeet;
        var rig = new GameObject("Rig", girl.Transform).Transform;
        ContactShadows.Add(girl.Transform, 30, body: rig, offsetPixels: new Vector2(0f, 2f));

        var body = Part("Body", rig, GirlArt.Idle(), Vector3.Zero, 0);
        var basket = Part("Basket", rig, GirlArt.Basket(), Px(0f, GirlClips.BasketTopY), 2);
        var lid = Part("Futa", basket.Transform, GirlArt.Lid(0), Px(0f, -4f), 3);
        var lidAnimator = lid.GameObject.AddComponent<Animator>();
        lidAnimator.Controller = GirlClips.LidController();
        // From behind, the basket on her back is nearer than her head: the lid and the little arm are drawn over the hair.
        var head = Part("Head", rig, GirlArt.HeadBack(), Px(0f, GirlClips.HeadY), 1);
        var eyes = Part("Eyes", head.Transform, GirlArt.Eyes(0), Px(0f, 11f), 2);
        eyes.GameObject.SetActive(false);

        var batu = Part("Batu", rig, GirlArt.Batu(), Px(0f, 104f), 9);
        batu.GameObject.SetActive(false);
        var heart = Part("Heart", rig, GirlArt.Heart(), Px(0f, 84f), 9);
        heart.GameObject.SetActive(false);

        // Her right arm swings up from the shoulder while the little arm leans out of the basket to meet it.
        // Both sit where the slumped pose has them; the return clip closes the last gap into a clasp.
        var bigArm = Arm("BigManArm", rig, GirlArt.GirlArm(), Px(11f, 62f), 5, hand: Px(0f, -26f));
        // Each arm rests on the edge of its range, where sinking back holds it still.
        bigArm.StartAngle.Z = 0f;
        bigArm.DestAngle.Z = GirlClips.JoinedBigManArm;
        bigArm.AddAnglePerMash = 10f;
        // Three taps a second hold her arm up; faster ones raise it.
        bigArm.DegAnglePerSec = -30f;
        var boyArm = Arm("BoyArm", rig, GirlArt.SmallArm(), Px(6f, 66f), 4, hand: Px(0f, 22f));
        boyArm.StartAngle.Z = 359.99f;
        boyArm.DestAngle.Z = GirlClips.JoinedBoyArm;
        boyArm.StartScale = new Vector3(0.6f, 0.5f, 1f);
        boyArm.AddAnglePerMash = -2f;
        boyArm.DegAnglePerSec = 20f;
        boyArm.AddScalePerMash = 0.05f;
        boyArm.DegScalePerSec = -0.25f;
        bigArm.ResetParam();
        boyArm.ResetParam();

        // Her head as it rolls from her when she falls at the tower; only her ending clip shows it.
        Part(GirlClips.FallenHeadName, rig, FigureArt.Head(), Vector3.Zero, 1).GameObject.SetActive(false);

        var pettingArm = Part("PettingArm", rig, GirlArt.SmallArm(), Px(0f, 67f), 7);
        pettingArm.GameObject.SetActive(false);

        var gauge = Part("Gauge", girl.Transform, GirlArt.GaugeFrame(), Px(-19f, 112f), 10);
        var fill = Part("Fill", gauge.Transform, GirlArt.GaugeFill(), Px(9f, 0f), 11);
        fill.Transform.LocalScale = new Vector3(GirlArt.GaugeWidth - 2, 1f, 1f);
        var glow = Part("Glow", gauge.Transform, Atlas.White, Px(9f + (GirlArt.GaugeWidth - 2) / 2f, 0f), 12);
        glow.Transform.LocalScale = new Vector3(GirlArt.GaugeWidth - 2, 3f, 1f);
        glow.Color = Palette.White;
        glow.GameObject.SetActive(false);

        var animator = girl.AddComponent<Animator>();
        animator.Controller = GirlClips.Controller();

        var cr = girl.AddComponent(new CharactorCR
        {
            Animator = animator,
            GunBasePosition = Anchor("GunBasePosition", girl.Transform, Px(0f, 58f)),
            LineTarget = Anchor("LineTarget", girl.Transform, Px(-16f, 60f)),
            CartridgePosition = Anchor("CartridgePosition", girl.Transform, Px(16f, 56f)),
            ShakeHandPosition = Anchor("ShakeHandPosition", girl.Transform, Px(0f, 46f)),
            GuagePosition = Anchor("GuagePosition", girl.Transform, Px(0f, 122f)),
            InsidePosition = Anchor("InsidePosition", girl.Transform, Px(0f, 62f)),
        });
        cr.FutaCR = girl.AddComponent(new FutaCR { Animator = lidAnimator });
        cr.ShakeHandCR = girl.AddComponent(new CharactorShakeHandCR { CharactorCR = cr, Animator = animator, BigManArm = bigArm, BoyArm = boyArm });
        // The pose follows the stroke at about one sweep across her head per stroke of the finger.
        cr.NadeNadeCR = girl.AddComponent(new CharactorNadeNadeCR { CharactorCR = cr, Animator = animator, BoyArm = pettingArm.Transform, AddValuePerSec = 0.5f });
        girl.AddComponent(new WalkPaceCR { Animator = animator });
        // Her hair and bow follow her head a step late: still up as she comes down, coming down as she rises.
        var lift = GirlArt.HeadBackLift();
        var drop = GirlArt.HeadBackDrop();
        girl.AddComponent(new WalkPoseCR
        {
            Animator = animator,
            Body = body,
            Head = head,
            Walk = GirlArt.Walk(),
            ArmsHalfUp = GirlArt.CatchLow(),
            ArmsUp = GirlArt.Catch(),
            HeadBack = GirlArt.HeadBack(),
            HeadSteps = new Sprite?[] { null, lift, drop, null, lift, drop },
            NextArrival = () => MainSceneCR.Instance?.Param.FalledItemManager is { } items && items.Alive()
                ? WalkPoseCR.SoonestArrival(items.FalledItems)
                : null,
        });
        girl.AddComponent(new GunAimPoseCR
        {
            Animator = animator,
            Body = body,
            AimLeft = GirlArt.GunLeft(),
            AimForward = GirlArt.Gun(),
            AimRight = GirlArt.GunRight(),
            HoldStates = new HashSet<string>(GirlClips.GunHoldStates, StringComparer.Ordinal),
        });
        girl.AddComponent(new NadeNadePoseCR { Animator = animator, Arm = pettingArm.Transform, AngleAt0 = 20f, AngleAt1 = -20f });
        girl.AddComponent(new CharactorGuageCR
        {
            Animator = animator, Fill = fill, FullWidth = GirlArt.GaugeWidth - 2, Healthy = Color.White, Low = Palette.Red,
            Gauge = gauge.GameObject,
            Hidden = () => MainSceneCR.Instance?.Param.UIManager?.GetUIShowing(UIType.Title) is { } title && title.GameObject.ActiveSelf,
        });
        // Her ending at the tower lives in her own clip; this receives its events.
        girl.AddComponent(new CharactorEndingEventCR { CharactorCR = cr });
        return cr;
    }

    static ArmCR Arm(string name, Transform rig, Sprite sprite, Vector3 shoulder, int order, Vector3 hand)
    {
        var r = Part(name, rig, sprite, shoulder, order);
        var arm = r.GameObject.AddComponent(new ArmCR { StartScale = Vector3.One, DestScale = Vector3.One });
        arm.EngagePoint = Anchor("Hand", r.Transform, hand);
        r.GameObject.SetActive(false);
        return arm;
    }
}
