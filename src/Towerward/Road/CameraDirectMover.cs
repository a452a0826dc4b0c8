using Microsoft.Xna.Framework;

namespace Towerward.Road;

/// <summary>
/// Moves the camera by hand (dragging), never showing anything beyond the sky and the ground: those two
/// sprites mark the edges of the world.
/// </summary>
public class CameraDirectMover : Component
{
    public const float DefaultSize = 1.5f;
    public const float SizeDelta = 0.01f;
    const float Unbounded = 99999f;

    public Camera? Camera;
    public SpriteRenderer? Sky;
    public SpriteRenderer? Ground;

    public Vector3 TopLeft { get; protected set; } = new(-Unbounded, Unbounded, 0f);
    public Vector3 BottomRight { get; protected set; } = new(Unbounded, -Unbounded, 0f);
    public float HalfX { get; protected set; }
    public float HalfY { get; protected set; }

    protected internal override void Awake()
    {
        Camera ??= GetComponent<Camera>() ?? GameObject.GetComponentInChildren<Camera>(true);
        UpdateHalf();
    }

    protected internal override void Start() => TakeBounds();

    /// <summary>Reads the world's edges from the sky (top left) and the ground (bottom right).</summary>
    public void TakeBounds()
    {
        TopLeft = Corner(Sky, -1f, 1f) ?? new Vector3(-Unbounded, Unbounded, 0f);
        BottomRight = Corner(Ground, 1f, -1f) ?? new Vector3(Unbounded, -Unbounded, 0f);
        UpdateHalf();
    }

    static Vector3? Corner(SpriteRenderer? renderer, float sx, float sy)
    {
        if (!renderer.Alive() || renderer.Sprite == null) return null;
        // The sprite is taken as centred on its transform, whatever its pivot.
        var extent = renderer.Sprite.WorldSize / 2f;
        return renderer.Transform.TransformPoint(new Vector3(sx * extent.X, sy * extent.Y, 0f));
    }

    /// <summary>Half the visible width and height at the current size.</summary>
    protected void UpdateHalf()
    {
        var cam = Camera.Main ?? Camera;
        if (cam == null) return;
        var max = cam.ViewportToWorldPoint(new Vector3(1f, 1f, 0f));
        var min = cam.ViewportToWorldPoint(Vector3.Zero);
        HalfX = (max.X - min.X) / 2f;
        HalfY = (max.Y - min.Y) / 2f;
    }

    /// <summary>Drags the view: the world follows the finger, and the zoom creeps back to the default.</summary>
    public virtual void Move(Vector3 delta)
    {
        if (Camera == null) return;
        var size = Camera.OrthographicSize;
        if (size < DefaultSize)
        {
            Camera.OrthographicSize = DefaultSize - size < SizeDelta ? DefaultSize : size + SizeDelta;
            UpdateHalf();
        }
        else if (size > DefaultSize)
        {
            Camera.OrthographicSize = size - DefaultSize < SizeDelta ? DefaultSize : size - SizeDelta;
            UpdateHalf();
        }
        Transform.Position = ClampInWorld(Transform.Position - delta);
    }

    /// <summary>The nearest camera position whose view stays inside the world. A view too big for the world keeps its left (top) edge.</summary>
    public Vector3 ClampInWorld(Vector3 position)
    {
        var x = position.X;
        var y = position.Y;
        if (x - HalfX <= TopLeft.X) x = TopLeft.X + HalfX;
        else if (x + HalfX >= BottomRight.X) x = BottomRight.X - HalfX;
        if (y + HalfY >= TopLeft.Y) y = TopLeft.Y - HalfY;
        else if (y - HalfY <= BottomRight.Y) y = BottomRight.Y + HalfY;
        return new Vector3(x, y, position.Z);
    }
}
