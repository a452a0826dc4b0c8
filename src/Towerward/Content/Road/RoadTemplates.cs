/*
 * Builds the objects behind three templates, each as a root with an animator and a child that
 * holds the sprite. Both ship shadows share one builder and differ in name and clip, while the
 * crack has its own. All sprites lie in the Ground layer, where order 100 puts a shadow over a
 * crack at order 8.
 */
using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>Templates of the road: the two airship shadows and the crack.</summary>
public static class RoadTemplates
{
    /// <summary>The shadow that brings the executioner.</summary>
    public static readonly Template ShipShadowTemplate = new("ShipShadow", parent => ShipShadow("ShipShadow", SceneryClips.ShipShadowArrive(), parent));

    /// <summary>The shadow that takes him away.</summary>
    public static readonly Template ShipShadowTemplate_PickUp = new("ShipShadow_PickUp", parent => ShipShadow("ShipShadow_PickUp", SceneryClips.ShipShadowPickUp(), parent));

    /// <summary>A crack in the road, moving with the ground like an item.</summary>
    public static readonly Template HibiTemplate = new("Hibi", Hibi);

    static GameObject ShipShadow(string name, AnimationClip clip, Transform? parent)
    {
        var go = new GameObject(name, parent);
        var shadow = new GameObject("Shadow", go.Transform);
        shadow.Transform.LocalPosition = new Vector3(0f, -2.7f, 0f);
        var r = shadow.AddComponent<SpriteRenderer>();
        r.Sprite = SceneryArt.ShipShadow();
        // Starts fully transparent, so the shadow stays unseen until its alpha is raised.
        r.Color = Palette.WithAlpha(Color.White, 0f);
        r.SortingLayerName = "Ground";
        r.SortingOrder = 100;
        var animator = go.AddComponent<Animator>();
        animator.Controller = SceneryClips.ShipShadowController(clip);
        go.AddComponent<ShipShadowCR>();
        return go;
    }

    static GameObject Hibi(Transform? parent)
    {
        var go = new GameObject("Hibi", parent);
        var sprite = new GameObject("Sprite", go.Transform);
        var r = sprite.AddComponent<SpriteRenderer>();
        r.Sprite = BattleArt.LandingCrack()[0];
        r.SortingLayerName = "Ground";
        r.SortingOrder = 8;
        var animator = go.AddComponent<Animator>();
        animator.Controller = SceneryClips.CrackController();
        // The component gets its sprite renderer and animator in the initializer, so both are set
        // before it joins the object.
        go.AddComponent(new HibiCR { Sprite = r, Animator = animator });
        return go;
    }
}
