
namespace Towerward.Road;

/// <summary>Something that lies on the road: an item, a crack, a cartridge or a piece of scenery.</summary>
public class FalledItemBase : Component
{
    public ItemType Type = ItemType.Nothing;

    /// <summary>The picture; its transform carries the perspective scale so the object's own stays free.</summary>
    public SpriteRenderer? Sprite;

    public bool IsEqual(FalledItemBase? target) => target.Alive() && target.GameObject == GameObject;

    /// <summary>A one-shot sound through the controller of whichever scene is playing.</summary>
    public void SE(SoundCR.SoundType soundType) => RoadSound.SE(soundType);

    /// <summary>The same for clips: animation events carry the sound type as its number.</summary>
    public void SE(int soundType) => RoadSound.SE((SoundCR.SoundType)soundType);
}
