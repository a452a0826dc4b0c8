using System.Diagnostics;
using System.Text.RegularExpressions;

namespace Towerward.Tests.Window;

/// <summary>
/// The real window under a window manager, driven by xdotool as a touchpad or a quick key press drives it: a
/// press and its release sent at once, between two frames.
/// </summary>
[Collection(RealTime.Name)]
public class WindowEventTests
{
    // Starts openbox and the game on the road, waits for its window, then clicks the menu button or presses F11
    // four times (printing the window's geometry before and after each), and closes the window with the window
    // manager's Alt+F4, as a player would, so the game writes its report. Its frames are only a cap: a window
    // that would not close runs into the test's timeout instead of passing late.
    const string Script = """
set -u
openbox >"$2/openbox.txt" 2>&1 &
wm=$!
# The window manager is up once it keeps the desktops.
for i in $(seq 1 300); do xdotool get_desktop >/dev/null 2>&1 && break; sleep 0.1; done
out="$2/out.txt"
dotnet "$1" --skip-opening --frames 36000 --report "$2/r.json" --data-dir "$2/d" >"$out" 2>&1 &
game=$!
for i in $(seq 1 600); do grep -q "^.*Window " "$out" 2>/dev/null && break; sleep 0.1; done
# Its first seconds go to starting up; a key pressed then is only answered later.
sleep 4
w=""
for i in $(seq 1 600); do w=$(xdotool search --onlyvisible --name '^Towerward$' 2>/dev/null | head -1); [ -n "$w" ] && break; sleep 0.1; done
geom() { eval "$(xdotool getwindowgeometry --shell "$w")"; echo "${WIDTH}x${HEIGHT}+${X}+${Y}"; }
# The window manager frames and places the window in its own time: wait until it holds still for five looks.
g=$(geom); same=0
for t in $(seq 1 100); do
  [ $same -ge 5 ] && break
  sleep 0.3; now=$(geom); if [ "$now" = "$g" ]; then same=$((same + 1)); else same=0; g=$now; fi
done
if [ "$3" = click ]; then
  # The button is up once the road has faded in, however long that takes on a busy machine.
  for i in $(seq 1 1200); do grep -q "^Road: faded in" "$out" 2>/dev/null && break; sleep 0.1; done
  sleep 0.5
  eval "$(xdotool getwindowgeometry --shell "$w")"
  x=$(( (WIDTH - 360 * HEIGHT / 640) / 2 + 331 * HEIGHT / 640 ))
  y=$(( 27 * HEIGHT / 640 ))
  xdotool mousemove --window "$w" $x $y click 1
  sleep 3
else
  echo "geometry $g"
  for i in 1 2 3 4; do
    xdotool key --window "$w" F11
    # The game and the window manager answer in their own time: wait for the window to change, then to settle.
    was=$g
    for t in $(seq 1 600); do sleep 0.1; g=$(geom); [ "$g" != "$was" ] && break; done
    same=0
    for t in $(seq 1 100); do
      [ $same -ge 5 ] && break
      sleep 0.3; now=$(geom); if [ "$now" = "$g" ]; then same=$((same + 1)); else same=0; g=$now; fi
    done
    echo "geometry $g"
  done
fi
kill -0 $wm 2>/dev/null || { echo "the window manager has gone, so Alt+F4 cannot close the window:" >&2; cat "$2/openbox.txt" >&2; }
xdotool windowactivate --sync "$w" key alt+F4
wait $game; rc=$?
kill $wm 2>/dev/null
cat "$out"
exit $rc
""";

    static (string Output, string Report) Run(string mode)
    {
        var dir = GameProcess.TempDir();
        using var screen = new VirtualScreen("1920x1080x24");
        var info = new ProcessStartInfo("bash");
        foreach (var a in new[] { "-c", Script, "window-events", GameProcess.GameDll, dir, mode }) info.ArgumentList.Add(a);
        info.Environment["ALSOFT_DRIVERS"] = "null";
        GameProcess.OwnSettingsOnly(info);
        screen.Open(info);
        var p = GameProcess.RunToEnd(info, timeoutSeconds: 300);
        var output = p.Output + p.Error;
        Assert.True(p.ExitCode == 0, $"exit {p.ExitCode}\n{output}");
        var report = Path.Combine(dir, "r.json");
        return (output, File.Exists(report) ? File.ReadAllText(report) : "");
    }

    [WindowFact(VirtualScreen = true, Programs = ["xdotool", "openbox"])]
    public void A_click_shorter_than_a_frame_on_the_menu_button_opens_the_menu()
    {
        var (output, report) = Run("click");
        Assert.Matches(new Regex("\"menus_opened\": *1\\b"), report + "\n" + output);
    }

    [WindowFact(VirtualScreen = true, Programs = ["xdotool", "openbox"])]
    public void Four_quick_F11_presses_switch_full_screen_four_times_and_the_window_comes_back_where_it_was()
    {
        var (output, _) = Run("f11");
        var sizes = Regex.Matches(output, @"^geometry (\S+)$", RegexOptions.Multiline).Select(m => m.Groups[1].Value).ToList();
        Assert.True(sizes.Count == 5, output);
        var window = sizes[0];
        Assert.Equal(new[] { window, "1920x1080+0+0", window, "1920x1080+0+0", window }, sizes);
    }
}
