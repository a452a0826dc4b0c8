namespace Towerward.Road;

/// <summary>
/// Marks a field of a scene's record that is empty when the scene has been built: its object is made later in
/// play, and whoever makes it fills the field. The wiring check lets it stay empty.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class JoinsLaterAttribute : Attribute
{
}
