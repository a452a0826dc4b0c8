
namespace Towerward.Road;

/// <summary>
/// Start-up settings of the game: the pace of 60 frames a second. The fonts of the interface are listed so a
/// scene says which it uses; the text renderer already samples every font texture point-wise, which keeps the
/// pixel fonts sharp, so there is nothing to switch per font.
/// </summary>
public sealed class StartingEvent : Component
{
    public const int TargetFrameRate = 60;

    /// <summary>Names of the fonts the interface uses.</summary>
    public List<string> ListFont = new();

    protected internal override void Awake() => Time.TargetFrameRate = TargetFrameRate;
}
