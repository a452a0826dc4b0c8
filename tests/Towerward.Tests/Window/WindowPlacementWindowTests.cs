using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Towerward.Tests.Window;

/// <summary>The window keeps its place, size and full screen across runs, under a window manager on 1920×1080.</summary>
[Collection(RealTime.Name)]
public class WindowPlacementWindowTests
{
    // Two runs on one data folder. The first finds a window.json from a monitor no longer there, moves and resizes
    // its window as a player drags it, then switches to full screen and closes. The second opens where that left
    // off, full screen, and F11 brings the dragged window back. Each prints the window's geometry as it goes.
    const string Script = """
set -u
openbox >/dev/null 2>&1 &
wm=$!
sleep 1
w=""
start() {
  dotnet "$1" --skip-opening --frames $3 --data-dir "$2/d" >"$2/out$4.txt" 2>&1 &
  game=$!
  for i in $(seq 1 600); do grep -q "Window " "$2/out$4.txt" 2>/dev/null && break; sleep 0.1; done
  sleep 3
  for i in $(seq 1 100); do w=$(xdotool search --onlyvisible --name '^Towerward$' 2>/dev/null | head -1); [ -n "$w" ] && break; sleep 0.1; done
}
geom() { eval "$(xdotool getwindowgeometry --shell "$w")"; echo "$1 ${WIDTH}x${HEIGHT}+${X}+${Y}"; }
start "$1" "$2" 900 1
geom opened
xdotool windowsize "$w" 405 720; xdotool windowmove "$w" 200 100; sleep 2
geom dragged
xdotool key --window "$w" F11; sleep 1.5
geom full
wait $game || exit 1
echo "kept $(tr -d ' \n' < "$2/d/window.json")"
start "$1" "$2" 700 2
geom reopened
xdotool key --window "$w" F11; sleep 1.5
geom back
wait $game || exit 1
kill $wm 2>/dev/null
cat "$2/out1.txt" "$2/out2.txt"
""";

    [WindowFact(VirtualScreen = true, Programs = ["xdotool", "openbox"])]
    public void The_window_opens_where_it_was_left_and_never_off_screen()
    {
        var dir = GameProcess.TempDir();
        Directory.CreateDirectory(Path.Combine(dir, "d"));
        File.WriteAllText(Path.Combine(dir, "d", "window.json"), """{"x": 2600, "y": 80, "width": 450, "height": 800, "fullScreen": false}""");
        using var screen = new VirtualScreen("1920x1080x24");
        var info = new ProcessStartInfo("bash");
        foreach (var a in new[] { "-c", Script, "window-placement", GameProcess.GameDll, dir }) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        screen.Open(info);
        var p = GameProcess.RunToEnd(info, timeoutSeconds: 300);
        var output = p.Output + p.Error;
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{output}");
        string Geometry(string name) => Regex.Match(output, $@"^{name} (\d+)x(\d+)\+(-?\d+)\+(-?\d+)$", RegexOptions.Multiline) is { Success: true } m ? m.Value[(name.Length + 1)..] : $"no {name} line in\n{output}";

        // The monitor it was on is gone: it opens whole on this one (centred, give or take the frame).
        var opened = Regex.Match(Geometry("opened"), @"^450x800\+(\d+)\+(\d+)$");
        Assert.True(opened.Success, output);
        Assert.InRange(int.Parse(opened.Groups[1].Value), 700, 780);
        Assert.Equal("1920x1080+0+0", Geometry("full"));
        Assert.Contains("\"fullScreen\":true", output);
        Assert.Equal("1920x1080+0+0", Geometry("reopened"));
        Assert.Equal(Geometry("dragged"), Geometry("back"));
    }
}
