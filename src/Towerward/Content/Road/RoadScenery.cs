
namespace Towerward.Content.Road;

/// <summary>What <see cref="RoadBuilder.BuildRoad"/> puts in a scene, for the scene's controller to hold on to.</summary>
public sealed record RoadScenery(
    MainCameraCR Camera,
    SkyCR Sky,
    SpriteRenderer SkySprite,
    SpriteRenderer Ground,
    TowerCR Tower,
    Animator Cloud,
    List<FalledItemGroundMover> GroundObjects,
    Animator Girl);
