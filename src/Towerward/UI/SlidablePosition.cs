namespace Towerward.UI;

/// <summary>The places a page of a pager can be in: the three on screen and one beyond each side.</summary>
public enum SlidablePosition
{
    NotSet = 0,
    Left_Outside = 1,
    Left = 2,
    Center = 3,
    Right = 4,
    Right_Outside = 5,
}

/// <summary>One moving element of a page: where it belongs, and where it was when the finger let go.</summary>
public sealed class SlidableObject
{
    public RectTransform? Rect;
    public Microsoft.Xna.Framework.Vector3 OrgLocalPosition;
    public Microsoft.Xna.Framework.Vector3 MovedLocalPosition;
}
