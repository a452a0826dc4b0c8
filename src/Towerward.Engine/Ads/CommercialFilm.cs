namespace Towerward.Engine.Ads;

/// <summary>
/// The picture part of a commercial: the content of the spot, without the timer and the skip button, which the
/// player adds on top. A film is made fresh for every show.
/// </summary>
public abstract class CommercialFilm
{
    /// <summary>The look of the player's controls around this film.</summary>
    public virtual CommercialStyle Style => CommercialStyle.Plain;

    /// <summary>Builds the film's objects under <paramref name="stage"/>, a rectangle over the whole screen.</summary>
    public abstract void Build(RectTransform stage);

    /// <summary>
    /// Poses the film at <paramref name="time"/> seconds of <paramref name="length"/>. Called once a frame on
    /// unscaled time while the game is paused, so it must not allocate.
    /// </summary>
    public abstract void Pose(float time, float length);
}
