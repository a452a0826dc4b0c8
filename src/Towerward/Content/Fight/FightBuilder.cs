/*
 * Puts together the objects of the battle and wires them to each other. Build is the entry point:
 * it hangs the gun, its time keeper and the shield manager on the girl, lays the cartridge floor,
 * creates the executioner switched off, registers the panels, and hands results back through
 * MainSceneParam. Cartridges, shields and the death roll are only described here, as Templates
 * whose lambdas make a new object each time they run. Several components refer to each other both
 * ways, so they are created first and the remaining references are filled in afterwards.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// Builds the battle into the road: the trigger, the girl's gun with its cartridges and shield flares, the floor the
/// cartridges bounce on, the executioner (asleep until an airship drops him), the
/// battle panels.
/// </summary>
public static class FightBuilder
{
    /// <summary>
    /// Offsets written as pixels over Ppu are distances on the art turned into world units.
    /// </summary>
    const float Ppu = RoadLayout.PixelsPerUnit;

    // Where the girl holds the gun, from her feet: at her right shoulder, pointing up the road.
    static readonly Vector3 GunBaseOffset = new(0.075f, 0.3f, 0f);
    /// <summary>
    /// Measured from her feet like GunBaseOffset, and only 0.015 across and 0.02 up from it. The
    /// port is parented to the girl and not to the gun base, so a GunBasePosition supplied by her
    /// controller does not move it.
    /// </summary>
    static readonly Vector3 PortOffset = new(0.09f, 0.32f, 0f);

    /// <summary>His area on the road (his feet): the front edge is nearest the girl.</summary>
    public const float MinPosY = -0.5f, MaxPosY = -0.08f, MinPosX = -0.26f, MaxPosX = 0.26f;
    /// <summary>
    /// Has to stay inside the rectangle above. StartScale in BuildExecutioner is matched to this
    /// height, so change the two together.
    /// </summary>
    public static readonly Vector3 StartPosition = new(0f, -0.26f, 0f);

    /// <summary>Top of the floor the cartridges land on: just under her feet.</summary>
    public const float FloorTop = -1.0f;

    public static void Build(MainSceneParam param)
    {
        var girl = param.Charactor;
        // Without a controller the object that carries the animator is used, and failing that an
        // empty one, so the gun and shields have a parent in every case.
        var girlObject = girl?.GameObject ?? param.CharactorAnimator?.GameObject ?? new GameObject("Charactor");
        var girlAnimator = girl?.Animator ?? param.CharactorAnimator;

        var shooting = new GameObject("ShootingCR").AddComponent(new ShootingCR());
        param.ShootingCR = shooting;

        var gun = BuildGun(girlObject, girlAnimator, girl?.GunBasePosition);
        shooting.Gun = gun;
        var keeper = girlObject.AddComponent<QuickDrawTimeKeeper>();
        var shields = new GameObject("ShieldAnimationManager", girlObject.Transform).AddComponent(new ShieldAnimationManager { ShieldTemplate = ShieldTemplate });
        shields.Transform.LocalPosition = new Vector3(0f, 0.22f, 0f);

        IGunHolder holder;
        if (girl != null)
        {
            girl.CharactorGunCR = gun;
            girl.QuickDrawTimeKeeper = keeper;
            girl.ShieldAnimationManager = shields;
            holder = new CharactorGunHolder(girl, gun, keeper);
        }
        // A road built without her controller (a workbench scene) still gets a stance and a walk back.
        else holder = girlObject.AddComponent(new GunHolderStandIn { Gun = gun, QuickDrawTimeKeeper = keeper });
        // The same holder goes to both, so whichever kind was chosen above, the shooting and the
        // time keeper deal with one stance.
        shooting.Holder = holder;
        keeper.Holder = holder;

        BuildCartridgeFloor();

        var axeMan = BuildExecutioner();
        param.Axeman = axeMan;
        param.AxeManDeathRollTemplate = DeathRollTemplate;

        if (param.UIManager.Alive())
        {
            var ui = param.UIManager!;
            foreach (var t in BattlePanels.Templates())
            {
                // A type that is already registered keeps its template, and if Templates() gave a
                // type twice the first would win. The list and the dictionary are filled together
                // so that they stay in step.
                if (ui.DicTemplates.ContainsKey(t.UIType)) continue;
                ui.Templates.Add(t);
                ui.DicTemplates[t.UIType] = t;
            }
        }
    }

    /// <summary>
    /// The generator and gun components go on the girl's own object, while the visible gun hangs
    /// from the gun base and follows it. A pivot passed in keeps its position; GunBaseOffset is
    /// applied only to one made here.
    /// </summary>
    static CharactorGunCR BuildGun(GameObject girl, Animator? girlAnimator, Transform? pivot)
    {
        var gunBase = pivot?.GameObject ?? new GameObject("GunBasePosition", girl.Transform);
        if (pivot == null) gunBase.Transform.LocalPosition = GunBaseOffset;
        var port = new GameObject("CartridgePort", girl.Transform);
        port.Transform.LocalPosition = PortOffset;

        var generator = girl.AddComponent(new CartridgeGenerator
        {
            CartridgeTemplate = CartridgeTemplate,
            GeneratePosition = port.Transform,
            Animator = girlAnimator,
        });
        var gun = girl.AddComponent(new CharactorGunCR { Animator = girlAnimator, GunBasePosition = gunBase.Transform, CartridgeGenerator = generator });
        // The gun takes the generator when it is created, so the link back can only be set once
        // both exist.
        generator.Gun = gun;

        // The gun itself, in her hand over her shoulder, with its muzzle flash.
        var art = new GameObject("Gun", gunBase.Transform);
        art.Transform.LocalPosition = new Vector3(14f / Ppu, 13f / Ppu, 0f);
        var r = art.AddComponent<SpriteRenderer>();
        r.Sprite = BattleArt.Gun();
        r.SortingLayerName = SortingLayers.Charactor;
        r.SortingOrder = 20;
        // The gun and its flash both start hidden and are handed to GunSprite below, so neither is
        // seen until its renderer is enabled.
        r.Enabled = false;
        var flash = new GameObject("MuzzleFlash", art.Transform);
        flash.Transform.LocalPosition = new Vector3(11f / Ppu, 6f / Ppu, 0f);
        var fr = flash.AddComponent<SpriteRenderer>();
        fr.Sprite = BattleArt.MuzzleFlash()[0];
        fr.SortingLayerName = SortingLayers.Charactor;
        fr.SortingOrder = 21;
        fr.Enabled = false;
        art.AddComponent(new GunSprite { Gun = gun, Renderer = r, Flash = fr });
        return gun;
    }

    /// <summary>The road under her feet, for the cartridges only: deep, so that none ever falls through it.</summary>
    static void BuildCartridgeFloor()
    {
        var floor = new GameObject("CartridgeFloor");
        // The centre goes half the box's 0.5 height below FloorTop: -1.0 - 0.25 = -1.25, which
        // puts the top edge at -1.0 and the bottom at -1.5. Change the 0.25 and the height in Size
        // together. The object has no parent, so these are world heights.
        floor.Transform.LocalPosition = new Vector3(0f, FloorTop - 0.25f, 0f);
        var box = floor.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(6f, 0.5f);
        box.Layer = CartridgeCR.PhysicsLayer;
        box.SharedMaterial = new PhysicsMaterial2D(friction: 0.8f, bounciness: 0.35f);
    }

    public static readonly Template CartridgeTemplate = new("Cartridge", parent =>
    {
        var go = new GameObject("Cartridge", parent);
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = BattleArt.Cartridge();
        r.SortingLayerName = SortingLayers.Charactor;
        r.SortingOrder = 15;
        var body = go.AddComponent<Rigidbody2D>();
        body.AngularDrag = 1.5f;
        var box = go.AddComponent<BoxCollider2D>();
        // Taken from the sprite, so new cartridge art resizes the collider with it. The layer
        // below must stay the one BuildCartridgeFloor uses.
        box.Size = r.Sprite.WorldSize;
        box.Layer = CartridgeCR.PhysicsLayer;
        box.SharedMaterial = new PhysicsMaterial2D(friction: 0.7f, bounciness: 0.45f);
        go.AddComponent(new CartridgeCR { Sprite = r, Rigidbody = body, Type = ItemType.Nothing });
        return go;
    });

    public static readonly Template ShieldTemplate = new("Shield", parent =>
    {
        var go = new GameObject("Shield", parent);
        var r = go.AddComponent<SpriteRenderer>();
        var frames = BattleArt.ShieldFlare();
        r.Sprite = frames[0];
        r.SortingLayerName = SortingLayers.Charactor;
        r.SortingOrder = 30;
        go.AddComponent<ShieldCR>();
        var animator = go.AddComponent<Animator>();
        animator.Controller = ShieldController(frames);
        return go;
    });

    static AnimatorController? shieldController;

    /// <summary>
    /// Built by the first shield and shared by later ones, so the frames argument counts only on
    /// the first call. The 0.5 s length is repeated in the scale keys, the alpha keys and the
    /// event, which calls OnInActive just as alpha reaches 0; a new length has to be changed in all
    /// of them.
    /// </summary>
    static AnimatorController ShieldController(Sprite[] frames) => shieldController ??= ControllerBuilder.Named("Shield")
        .State("Shield", ClipBuilder.Named("Shield", 0.5f)
            .SpriteKeys("", frames, (0f, 0), (0.12f, 1), (0.28f, 2))
            .Smooth("", CurveProperty.ScaleX, (0f, 0.7f), (0.1f, 1.08f), (0.5f, 1.2f))
            .Smooth("", CurveProperty.ScaleY, (0f, 0.7f), (0.1f, 1.08f), (0.5f, 1.2f))
            .Alpha("", (0f, 1f), (0.3f, 0.9f), (0.5f, 0f))
            .Event(0.5f, nameof(ShieldCR.OnInActive))
            .Build())
        .Build();

    /// <summary>
    /// The root carries the animator and the logic, and a child carries the picture and the
    /// collider. AxeManCR is added last because it takes the other parts as references.
    /// </summary>
    static AxeManCR BuildExecutioner()
    {
        var go = new GameObject("AxeMan") { Tag = "AxeMan" };
        go.Transform.LocalPosition = StartPosition;

        var shadow = new GameObject("Shadow", go.Transform);
        var sr = shadow.AddComponent<SpriteRenderer>();
        sr.Sprite = ExecutionerArt.Shadow();
        sr.SortingLayerName = SortingLayers.Ground;
        sr.SortingOrder = 50;

        // The clips address this child by BodyPath, so it must keep that name and sit directly
        // under the object with the animator. The collider is here, so a tag test on the object
        // hit sees this tag and not the root's.
        var bodyObject = new GameObject(ExecutionerClips.BodyPath, go.Transform) { Tag = "AxeMan" };
        var body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = ExecutionerArt.Idle0Frame();
        body.TintSwap = ExecutionerHeat.Copies();
        body.SortingLayerName = SortingLayers.Charactor;
        body.SortingOrder = -10;
        // His body is the target: a box over him from the boots to the hood, moving with what his clips do.
        var box = bodyObject.AddComponent<BoxCollider2D>();
        // The offset is half the height, so the box runs from 0 to 0.54 above the body's origin.
        // Change the height alone and the lower edge leaves his boots.
        box.Size = new Vector2(0.3f, 0.54f);
        box.Offset = new Vector2(0f, 0.27f);
        var hitBox = bodyObject.AddComponent<AxeManHitBox>();

        // These points are children of the root, so moving the body object does not carry them
        // along.
        Transform Point(string name, float y)
        {
            var p = new GameObject(name, go.Transform);
            p.Transform.LocalPosition = new Vector3(0f, y, 0f);
            return p.Transform;
        }
        var linePosition = Point("LinePosition", 0.62f);
        var cameraPosition = Point("CameraPosition", 0.3f);
        var landingPosition = Point("LandingPosition", -0.07f);

        var animator = go.AddComponent<Animator>();
        animator.Controller = ExecutionerClips.Controller();

        var scaler = go.AddComponent(new ObjectScaler { MaxScale = 1.15f, MinScale = 0.8f, Y_Max = MaxPosY, Y_Min = MinPosY, Active = false });
        // The sideways limits are 0.05 wider than the AI's, -0.31 to 0.31, so a position at the
        // AI's own edge is still inside them. Like the scaler, it starts switched off.
        var clamper = go.AddComponent(new ObjectPositionClamper { MinPosX = MinPosX - 0.05f, MaxPosX = MaxPosX + 0.05f, MinPosY = MinPosY, Enable = false });
        var ai = go.AddComponent(new AxeManAI { Animator = animator, MinPosX = MinPosX, MaxPosX = MaxPosX, MinPosY = MinPosY, MaxPosY = MaxPosY, Margin = 0.16f });
        go.AddComponent(new AxeManStepper { AI = ai, Animator = animator });

        var events = go.AddComponent(new AxeManAnimatorEvents
        {
            CameraPosition = cameraPosition,
            LandingPosition = landingPosition,
        });
        var charge = go.AddComponent<AxeManChargeAttackCR>();
        var rolling = go.AddComponent(new AxeManRollingAttackCR
        {
            AxeManAnimatorEvents = events,
            Audio = new GameObject("RollingAudio", go.Transform).AddComponent<AudioSource>(),
            AC_RollingCharge = SoundLibrary.Clip(SoundCR.SoundType.Charge),
            AC_RollingDash = SoundLibrary.Clip(SoundCR.SoundType.Attack),
        });
        var kick = go.AddComponent(new AxeManJumpKickCR
        {
            AxeManAnimatorEvents = events,
            Audio = new GameObject("KickAudio", go.Transform).AddComponent<AudioSource>(),
            AC_KickCharge = SoundLibrary.Clip(SoundCR.SoundType.ChargeAlert),
        });
        // StartScale agrees with the scaler's range: going evenly from 0.8 at MaxPosY (-0.08) to
        // 1.15 at MinPosY (-0.5), the start height of -0.26 is 0.18 / 0.42 of the way, and 0.8 +
        // 0.35 * 0.43 is 0.95.
        var axeMan = go.AddComponent(new AxeManCR
        {
            Animator = animator,
            LinePosition = linePosition,
            AxeManScaler = scaler,
            AxeManChargeAttackCR = charge,
            RollingAttackCR = rolling,
            JumpKickCR = kick,
            AI = ai,
            ObjectPositionClamper = clamper,
            StartPosition = StartPosition,
            StartScale = 0.95f,
            HitBox = box,
        });
        // These parts were created before axeMan existed, so their links to him are set now. The
        // three attacks also each hold the other two; a further attack would need the same links
        // in every direction.
        hitBox.AxeMan = axeMan;
        ai.AxeManCR = axeMan;
        events.AxeManCR = axeMan;
        charge.AxeManCR = axeMan;
        charge.RollingAttackCR = rolling;
        charge.JumpKickCR = kick;
        rolling.ChargeAttackCR = charge;
        rolling.JumpKickCR = kick;
        kick.ChargeAttackCR = charge;
        kick.RollingAttackCR = rolling;
        // Switched off only after the wiring is complete. The returned reference, kept in
        // param.Axeman, is how he is reached while asleep.
        go.SetActive(false);
        return axeMan;
    }

    /// <summary>His last fall in the ending on the road: he crashes down, lies still, and rolls aside when told.</summary>
    public static readonly Template DeathRollTemplate = new("AxeManDeathRoll", parent =>
    {
        // A separate figure from the AxeMan object, with no collider, hit box or AI. Its body
        // child needs the BodyPath name for the same reason as his, and its landing point stays at
        // the root's origin instead of 0.07 below.
        var go = new GameObject("AxeManDeathRoll", parent);
        var bodyObject = new GameObject(ExecutionerClips.BodyPath, go.Transform);
        var body = bodyObject.AddComponent<SpriteRenderer>();
        body.Sprite = ExecutionerArt.DownFrame();
        body.SortingLayerName = SortingLayers.Charactor;
        body.SortingOrder = -10;
        var landing = new GameObject("LandingPosition", go.Transform).Transform;
        var animator = go.AddComponent<Animator>();
        animator.Controller = ExecutionerClips.DeathRollController();
        go.AddComponent(new AxeManDeathRollCR { LandingPosition = landing, Animator = animator });
        return go;
    });
}
