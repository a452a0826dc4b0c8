using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// An empty MonoGame window the size of the game's first window: it clears the screen and counts frames.
// --frames N ends after N frames; --uncapped turns the frame limiter and vertical sync off, as the game's
// screenshot runs do. It prints when its first frame was drawn and how long its frames took.
var frames = 30;
var uncapped = false;
var width = 489;
var height = 870;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--uncapped": uncapped = true; break;
        case "--size":
            var wh = args[++i].Split('x');
            width = int.Parse(wh[0], System.Globalization.CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], System.Globalization.CultureInfo.InvariantCulture);
            break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
using var game = new EmptyGame(frames, uncapped, width, height);
game.Run();
return 0;

sealed class EmptyGame : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly int frames;
    readonly Stopwatch clock = Stopwatch.StartNew();
    int drawn;
    double firstFrameMs;

    public EmptyGame(int frames, bool uncapped, int width, int height)
    {
        this.frames = frames;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !uncapped,
        };
        IsFixedTimeStep = !uncapped;
        Window.Title = "empty";
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        drawn++;
        if (drawn == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (drawn >= frames)
        {
            Console.WriteLine($"first_frame_ms {firstFrameMs:F1}");
            Console.WriteLine($"frames {drawn} in {clock.Elapsed.TotalMilliseconds:F1} ms");
            Console.WriteLine($"peak_working_set_mb {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1}");
            Exit();
        }
    }
}
