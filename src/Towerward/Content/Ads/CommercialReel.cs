namespace Towerward.Content.Ads;

/// <summary>
/// Our spots, played in turn so that a player who watches several sees each of them before any comes round again.
/// The turn starts from a different spot in each run, drawn from the run's seed.
/// </summary>
public static class CommercialReel
{
    static readonly Func<CommercialFilm>[] films =
    {
        () => new SoraSodaFilm(),
        () => new TabibitoShoesFilm(),
        () => new SorabinFilm(),
    };

    static int next = -1;

    static CommercialReel() => GameLoop.RegisterStaticReset(() => next = -1);

    public static int Count => films.Length;

    /// <summary>The film of the next commercial.</summary>
    public static CommercialFilm Next()
    {
        if (next < 0) next = (int)((uint)Rand.Seed % (uint)films.Length);
        var film = films[next]();
        next = (next + 1) % films.Length;
        return film;
    }

    public static IEnumerable<string> Texts => SoraSodaFilm.Texts.Concat(TabibitoShoesFilm.Texts).Concat(SorabinFilm.Texts);
}
