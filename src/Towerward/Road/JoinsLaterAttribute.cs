namespace Towerward.Road;

/// <summary>
/// Marks a field of a scene's record whose part of the game is not built yet, so the wiring check lets it stay
/// empty. Fields typed plain <see cref="Component"/> are the same kind of placeholder; each takes its real type
/// when its component joins the scene, and from then on the check wants it filled.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JoinsLaterAttribute : Attribute
{
}
