using System.Text;

namespace Towerward.Tests.Support;

/// <summary>Reads the string literals out of C# source, for checks that look at what the code writes.</summary>
public static class CodeLiterals
{
    /// <summary>The game's code files (src/Towerward), each with its path and its name from there.</summary>
    public static List<(string Path, string Name)> GameFiles() => CodeFiles("Towerward");

    /// <summary>The engine's code files (src/Towerward.Engine), each with its path and its name from there.</summary>
    public static List<(string Path, string Name)> EngineFiles() => CodeFiles("Towerward.Engine");

    static List<(string Path, string Name)> CodeFiles(string project)
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(System.IO.Path.Combine(dir.FullName, "README.md"))) dir = dir.Parent;
        Assert.NotNull(dir);
        var root = System.IO.Path.Combine(dir!.FullName, "src", project);
        var sep = System.IO.Path.DirectorySeparatorChar;
        var files = Directory.EnumerateFiles(root, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}bin{sep}") && !f.Contains($"{sep}obj{sep}"))
            .Select(f => (f, System.IO.Path.GetRelativePath(root, f))).ToList();
        Assert.NotEmpty(files);
        return files;
    }

    /// <summary>Every string literal of the game's code, with the file and line it is written on.</summary>
    public static IEnumerable<(string File, int Line, string Literal)> InGame() => In(GameFiles());

    /// <summary>Every string literal of the engine's code, with the file and line it is written on.</summary>
    public static IEnumerable<(string File, int Line, string Literal)> InEngine() => In(EngineFiles());

    static IEnumerable<(string File, int Line, string Literal)> In(List<(string Path, string Name)> files)
    {
        foreach (var (path, name) in files)
        {
            var code = File.ReadAllText(path);
            foreach (var (at, literal) in Literals(code))
                yield return (name, LineOf(code, at), literal);
        }
    }

    /// <summary>The string literals of C# source, with their escapes undone; comments and character literals are skipped.</summary>
    public static IEnumerable<(int At, string Literal)> Literals(string code)
    {
        var i = 0;
        while (i < code.Length)
        {
            var c = code[i];
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '/')
            {
                var eol = code.IndexOf('\n', i);
                i = eol < 0 ? code.Length : eol;
                continue;
            }
            if (c == '/' && i + 1 < code.Length && code[i + 1] == '*')
            {
                var close = code.IndexOf("*/", i + 2, StringComparison.Ordinal);
                i = close < 0 ? code.Length : close + 2;
                continue;
            }
            if (c == '\'')
            {
                i++;
                while (i < code.Length && code[i] != '\'') i += code[i] == '\\' ? 2 : 1;
                i++;
                continue;
            }
            if (c != '"') { i++; continue; }
            var verbatim = i > 0 && code[i - 1] == '@' || i > 1 && code[i - 1] == '$' && code[i - 2] == '@';
            if (string.CompareOrdinal(code, i, "\"\"\"", 0, 3) == 0)
            {
                var end = code.IndexOf("\"\"\"", i + 3, StringComparison.Ordinal);
                if (end < 0) yield break;
                yield return (i, code[(i + 3)..end]);
                i = end + 3;
                continue;
            }
            var sb = new StringBuilder();
            var opened = i;
            i++;
            while (i < code.Length)
            {
                var d = code[i];
                if (verbatim && d == '"' && i + 1 < code.Length && code[i + 1] == '"') { sb.Append('"'); i += 2; continue; }
                if (d == '"') { i++; break; }
                if (!verbatim && d == '\\' && i + 1 < code.Length)
                {
                    var n = code[i + 1];
                    sb.Append(n switch { 'n' => '\n', 't' => '\t', 'r' => '\r', '0' => '\0', _ => n });
                    i += 2;
                    continue;
                }
                sb.Append(d);
                i++;
            }
            yield return (opened, sb.ToString());
        }
    }

    static int LineOf(string code, int at)
    {
        var line = 1;
        for (var i = 0; i < at; i++)
            if (code[i] == '\n') line++;
        return line;
    }
}
