namespace Towerward.Content.Texts;

/// <summary>
/// A value made from texts in the language in force (the data's names, say), kept until the language changes and
/// then made again, so a reader never holds a list in the language the player left.
/// </summary>
public sealed class ByLanguage<T>(Func<T> make) where T : class
{
    T? value;
    Language madeIn;

    public T Value
    {
        get
        {
            if (value == null || madeIn != Tr.Current)
            {
                madeIn = Tr.Current;
                value = make();
            }
            return value;
        }
    }
}
