using Microsoft.Xna.Framework;

namespace Towerward.Content.Fight;

/// <summary>
/// The executioner's red glow and his hit flash. His clips key a tint on his body (the glow pulsing while he
/// gathers a charge, the flash on every hit); his body shows it as a copy of the current picture in that heat, so
/// the glow blinks between his own colours and red ones of the palette instead of multiplying his skin into pinks
/// the palette lacks.
/// </summary>
public static class ExecutionerHeat
{
    /// <summary>The tint his clips key for the glow of a gathering charge.</summary>
    public static readonly Color Glow = new(255, 178, 178);

    /// <summary>The tint of the white-hot flash of a hit.</summary>
    public static readonly Color Hot = new(255, 120, 110);

    // Skin to rose and sunset, the axe's steel to rose, his eyes flaring white: a red warmth over his own shading.
    const string GlowPairs = "Fp fo eD zp sR mo wf yw Yo uD pR";

    // Everything light goes rose or white and everything mid red, so the flash reads as one hot silhouette.
    const string HotPairs = "FR fp mp zp sR eD dD Rp YR yw uD pw";

    /// <summary>
    /// The copies of each of his battle pictures in both heats, made up front so no hit paints one, and cut to what
    /// is painted of him (his pictures keep room around him for the axe and his jumps).
    /// </summary>
    public static TintCopies Copies() => TintCopies.Swapped(trim: true,
        (Glow, GlowPairs, ExecutionerArt.GlowFrames()), (Hot, HotPairs, ExecutionerArt.BattleFrames()));
}
