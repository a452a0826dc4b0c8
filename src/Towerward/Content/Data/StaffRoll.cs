namespace Towerward.Content.Data;

/// <summary>One block of the staff roll: a heading and the lines under it.</summary>
public sealed record StaffRollSection(string Heading, List<string> Lines)
{
    public override string ToString() => Heading;
}

/// <summary>The staff roll, read from staffroll.json at start-up.</summary>
public static class StaffRoll
{
    public const string FileName = "staffroll.json";

    static List<StaffRollSection>? japanese;
    static readonly ByLanguage<List<StaffRollSection>> sections = new(() => JapaneseSections.Select((s, i) => new StaffRollSection(
        Tr.Data($"staffroll.{i}.heading", s.Heading),
        s.Lines.Select((l, j) => Tr.Data($"staffroll.{i}.line.{j}", l)).ToList())).ToList());

    /// <summary>The roll as the file writes it, in Japanese; read once per process.</summary>
    public static IReadOnlyList<StaffRollSection> JapaneseSections => japanese ??= Load();

    /// <summary>The roll in the language in force.</summary>
    public static IReadOnlyList<StaffRollSection> Sections => sections.Value;

    public static List<StaffRollSection> Load() => DataFile.LoadList(FileName, DataFileTypes.Reading.ListStaffRollSection, Check);

    public static void Check(StaffRollSection section, DataFileChecker check)
    {
        check.RequireText(section.Heading, "the heading");
        check.Unique(section.Heading, "the heading");
        check.Require(section.Lines.Count > 0, "has no lines");
        foreach (var line in section.Lines) check.RequireText(line, "a line");
    }

    /// <summary>Every text of the roll, for the font check.</summary>
    public static IEnumerable<string> Texts()
    {
        foreach (var s in Sections)
        {
            yield return s.Heading;
            foreach (var line in s.Lines) yield return line;
        }
    }
}
