using Microsoft.Xna.Framework;

namespace Towerward.Content.Gallery;

/// <summary>
/// The gallery's ball: every landing sends it back up at the same speed, so it keeps bouncing at one height
/// instead of dying down or creeping up with the solver's rounding. It squashes a little as it lands.
/// </summary>
public sealed class GalleryBall : Component, ICollisionHandler2D
{
    float squash;

    /// <summary>Upward speed after a landing, world units per second.</summary>
    public float BounceSpeed { get; set; } = 2.2f;

    public int Bounces { get; private set; }

    public void OnCollisionEnter2D(Collision2D collision)
    {
        if (collision.Normal.Y <= 0.5f || GetComponent<Rigidbody2D>() is not { } body) return;
        body.Velocity = new Vector2(body.Velocity.X, BounceSpeed);
        squash = 1f;
        Bounces++;
    }

    protected internal override void Update()
    {
        squash = MathF.Max(0f, squash - Time.DeltaTime * 8f);
        var s = 0.2f * squash;
        Transform.LocalScale = new Vector3(1f + s, 1f - s, 1f);
    }
}
