using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Towerward.Tests.Window;

/// <summary>The window keeps its place, size and full screen across runs, under a window manager on 1920×1080.</summary>
[Collection(RealTime.Name)]
public class WindowPlacementWindowTests
{
    // Two runs on one data folder. The first finds a window.json from a monitor no longer there, moves and resizes
    // its window as a player drags it, then switches to full screen and closes. The second opens where that left
    // off, full screen, and F11 brings the dragged window back. Each prints the window's geometry as it goes. The
    // game and the window manager answer in their own time, so each step waits for the window to settle rather than
    // for a fixed while; the frames are only a cap, and the window manager's Alt+F4 closes the game as a player would.
    const string Script = """
set -u
openbox >/dev/null 2>&1 &
wm=$!
# The window manager is up once it keeps the desktops.
for i in $(seq 1 300); do xdotool get_desktop >/dev/null 2>&1 && break; sleep 0.1; done
w=""
geom() { eval "$(xdotool getwindowgeometry --shell "$w")"; echo "${WIDTH}x${HEIGHT}+${X}+${Y}"; }
# Waits for the window to leave the geometry given (if any), then to hold one for five looks in a row.
settle() {
  g=$(geom)
  if [ -n "${1:-}" ]; then for t in $(seq 1 200); do [ "$g" != "$1" ] && break; sleep 0.1; g=$(geom); done; fi
  same=0
  for t in $(seq 1 100); do
    [ $same -ge 5 ] && break
    sleep 0.3; now=$(geom); if [ "$now" = "$g" ]; then same=$((same + 1)); else same=0; g=$now; fi
  done
}
start() {
  dotnet "$1" --skip-opening --frames 36000 --data-dir "$2/d" >"$2/out$3.txt" 2>&1 &
  game=$!
  for i in $(seq 1 600); do grep -q "Window " "$2/out$3.txt" 2>/dev/null && break; sleep 0.1; done
  w=""
  for i in $(seq 1 600); do w=$(xdotool search --onlyvisible --name '^Towerward$' 2>/dev/null | head -1); [ -n "$w" ] && break; sleep 0.1; done
  settle
}
close() { xdotool windowactivate --sync "$w" key alt+F4; wait $game || exit 1; }
start "$1" "$2" 1
echo "opened $g"
was=$g; xdotool windowsize "$w" 405 720; xdotool windowmove "$w" 200 100; settle "$was"
echo "dragged $g"
was=$g; xdotool key --window "$w" F11; settle "$was"
echo "full $g"
close
echo "kept $(tr -d ' \n' < "$2/d/window.json")"
start "$1" "$2" 2
echo "reopened $g"
was=$g; xdotool key --window "$w" F11; settle "$was"
echo "back $g"
close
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
