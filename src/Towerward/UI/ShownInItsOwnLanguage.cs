namespace Towerward.UI;

/// <summary>
/// Marks a text that reads the same whatever the language in force (a language's name written in itself), so the
/// screen audit does not count it as a text left untranslated.
/// </summary>
public sealed class ShownInItsOwnLanguage : Component
{
}
