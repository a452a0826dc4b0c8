using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>
/// The road's signs: things far off in the sky that drift across the picture and come round again — a small
/// advertising blimp and a flock of birds. They keep the sky alive while the road itself stands in perspective.
/// </summary>
public static class RoadSigns
{
    static Sprite Blimp => PixelArt.Sprite("sign_blimp", new Vector2(0.5f, 0.5f));

    static Sprite Pennant => PixelArt.Sprite("sign_pennant", new Vector2(1f, 0.5f));

    static Sprite Birds => PixelArt.Sprite("sign_birds", new Vector2(0.5f, 0.5f));

    public static List<SignCR> Build(Transform? parent = null)
    {
        // 2.625 + 0.25 = 2.875, far enough out that a sign and its pennant are wholly past the
        // world's edge when they jump.
        var right = RoadLayout.WorldHalfWidth + 0.25f;
        var blimp = Sign("Sign_Blimp", parent, Blimp, new Vector3(-0.9f, 0.74f, 0f), new Vector3(0.0012f, 0f, 0f), right, new Vector3(-right, 0.74f, 0f), 22);
        var pennant = new GameObject("Pennant", blimp.Transform);
        // The blimp is 21 pixels wide and centred, so its left edge is at −10.5; the pennant's
        // pivot is its right edge, which puts it just behind.
        pennant.Transform.LocalPosition = new Vector3(-11f / RoadLayout.PixelsPerUnit, -1f / RoadLayout.PixelsPerUnit, 0f);
        var r = pennant.AddComponent<SpriteRenderer>();
        r.Sprite = Pennant;
        r.SortingLayerName = "Background";
        r.SortingOrder = 22;
        // The birds climb a little as they fly; the fixed respawn height of 0.96 keeps that climb
        // from adding up over the rounds.
        var birds = Sign("Sign_Birds", parent, Birds, new Vector3(-0.2f, 1.02f, 0f), new Vector3(0.0028f, 0.00015f, 0f), right, new Vector3(-right, 0.96f, 0f), 24);
        return new List<SignCR> { blimp, birds };
    }

    static SignCR Sign(string name, Transform? parent, Sprite sprite, Vector3 at, Vector3 move, float resetX, Vector3 respawn, int order)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = at;
        var r = go.AddComponent<SpriteRenderer>();
        r.Sprite = sprite;
        r.SortingLayerName = "Background";
        r.SortingOrder = order;
        return go.AddComponent(new SignCR { MoveValue = move, ResetX = resetX, RespawnPos = respawn });
    }
}
