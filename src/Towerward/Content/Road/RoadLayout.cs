using Microsoft.Xna.Framework;

namespace Towerward.Content.Road;

/// <summary>
/// Where things stand on the road, in world units. The camera at the origin with size 1.5 shows
/// x −0.84…0.84 and y −1.5…1.5; the world is wider so the view can be dragged around (within the sky above
/// and the ground below). Everything on the road lies on lines through the vanishing point.
/// </summary>
public static class RoadLayout
{
    /// <summary>Pixels of art per world unit (one art pixel is one screen pixel at size 1.5).</summary>
    public const float PixelsPerUnit = 640f / 3f;

    public const float HorizonY = 0.42f;
    public static readonly Vector3 VanishingPoint = new(0f, HorizonY, 0f);

    // The world's edges: the sky sprite gives the top left, the ground sprite the bottom right.
    public const float WorldHalfWidth = 2.625f;
    public const float SkyTopY = 2.1f;
    public const float GroundBottomY = -1.9f;

    /// <summary>
    /// The sky is stacked in bands, thinner toward the horizon where the colours change fastest: each value is
    /// the bottom of one band (the first band reaches up to the top of the sky).
    /// </summary>
    public static readonly float[] SkyBandBottoms = { 1.42f, 1.08f, 0.84f, 0.67f, 0.555f, 0.475f, HorizonY };

    /// <summary>Half the road's width at the horizon and at the bottom of the ground.</summary>
    public const float RoadHalfWidthFar = 0.012f;
    public const float RoadHalfWidthNear = 0.9f;

    /// <summary>Half the road's width at a height (0 above the horizon).</summary>
    public static float RoadHalfWidthAt(float y)
    {
        var depth = Math.Clamp((HorizonY - y) / (HorizonY - GroundBottomY), 0f, 1f);
        return RoadHalfWidthFar + (RoadHalfWidthNear - RoadHalfWidthFar) * depth;
    }

    /// <summary>The girl's feet: in the middle of the road, a little below the centre of the view.</summary>
    public static readonly Vector3 GirlFeet = new(0f, -0.95f, 0f);

    /// <summary>The foot of the tower, at the vanishing point.</summary>
    public static readonly Vector3 TowerBase = new(0f, HorizonY, 0f);

    /// <summary>Metres of the final stretch in which the tower rises over the road.</summary>
    public const int TowerLastStep = 160;

    /// <summary>Lanes for things lying on the road: where each comes into sight and where it leaves at the bottom.</summary>
    public static readonly Vector3[] LaneFar =
    {
        new(-0.006f, HorizonY - 0.004f, 0f), new(0f, HorizonY - 0.004f, 0f), new(0.006f, HorizonY - 0.004f, 0f),
    };

    public static readonly Vector3[] LaneNear =
    {
        new(-0.48f, -1.62f, 0f), new(0f, -1.62f, 0f), new(0.48f, -1.62f, 0f),
    };

    /// <summary>Scenery slides from the horizon to just below the bottom of the view.</summary>
    public const float SceneryNearY = -1.78f;

    /// <summary>The centre of the road, where the camera looks during battles.</summary>
    public static readonly Vector3 RoadCenter = new(0f, -0.4f, 0f);

    /// <summary>Seconds the shortest camera move takes on the road.</summary>
    public const float CameraMinGlide = 0.9f;

    /// <summary>Where the camera goes for the main menu: up into the sky, the road at the bottom.</summary>
    public static readonly Vector3 MenuCameraPosition = new(0f, 0.55f, 0f);

    /// <summary>Shootable things leave the picture beyond these x.</summary>
    public const float TargetLimitX = 2.37f;
}
