using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Towerward.Engine;
using Towerward.Engine.Hosts.Desktop;

// An empty MonoGame window the size of the game's first window: it clears the screen and counts frames.
// --frames N ends after N frames; --uncapped turns the frame limiter and vertical sync off, as the game's
// screenshot runs do. It prints when its first frame was drawn and how long its frames took.
// --fair makes it the fair floor: each frame it clears a view of the game's size (360 × 640) and puts it on the
// window exactly as the game does (the same placement and passes), so what is left between the game and this
// is the game's own drawing. --screenshot FILE writes the (empty) view as a PNG after the last frame, as the
// game's screenshot runs do, so that encode is counted on both sides.
var frames = 30;
var uncapped = false;
var fair = false;
string? screenshot = null;
var width = 489;
var height = 870;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames": frames = int.Parse(args[++i], System.Globalization.CultureInfo.InvariantCulture); break;
        case "--uncapped": uncapped = true; break;
        case "--fair": fair = true; break;
        case "--screenshot": screenshot = args[++i]; break;
        case "--size":
            var wh = args[++i].Split('x');
            width = int.Parse(wh[0], System.Globalization.CultureInfo.InvariantCulture);
            height = int.Parse(wh[1], System.Globalization.CultureInfo.InvariantCulture);
            break;
        default: Console.Error.WriteLine($"unknown option {args[i]}"); return 2;
    }
}
using var game = new EmptyGame(frames, uncapped, width, height, fair, screenshot);
game.Run();
return 0;

sealed class EmptyGame : Game
{
    readonly GraphicsDeviceManager graphics;
    readonly int frames;
    readonly bool fair;
    readonly string? screenshot;
    SpriteBatch? batch;
    RenderTarget2D? view;
    ViewPresenter? presenter;
    readonly Stopwatch clock = Stopwatch.StartNew();
    int drawn;
    double firstFrameMs;

    public EmptyGame(int frames, bool uncapped, int width, int height, bool fair, string? screenshot)
    {
        this.frames = frames;
        this.fair = fair;
        this.screenshot = screenshot;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = width,
            PreferredBackBufferHeight = height,
            SynchronizeWithVerticalRetrace = !uncapped,
        };
        IsFixedTimeStep = !uncapped;
        Window.Title = "empty";
    }

    protected override void LoadContent()
    {
        if (!fair && screenshot == null) return;
        batch = new SpriteBatch(GraphicsDevice);
        view = new RenderTarget2D(GraphicsDevice, Screen.VirtualWidth, Screen.VirtualHeight, false, SurfaceFormat.Color, DepthFormat.None);
        // Only the fair floor puts a view on the window; the plain one stays an empty window.
        if (fair) presenter = new ViewPresenter(GraphicsDevice, batch);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (fair) DrawViewOnWindow();
        else GraphicsDevice.Clear(Color.Black);
        base.Draw(gameTime);
        drawn++;
        if (drawn == 1) firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
        if (drawn >= frames)
        {
            // The game's screenshot runs end by writing the view as a PNG; a floor asked to does the same.
            if (screenshot != null)
                using (var stream = File.Create(screenshot))
                    view!.SaveAsPng(stream, view.Width, view.Height);
            Console.WriteLine($"first_frame_ms {firstFrameMs:F1}");
            Console.WriteLine($"frames {drawn} in {clock.Elapsed.TotalMilliseconds:F1} ms");
            Console.WriteLine($"peak_working_set_mb {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F1}");
            Exit();
        }
    }

    // The game's passes with an empty view: the view, then onto the window by the game's own presenter.
    void DrawViewOnWindow()
    {
        GraphicsDevice.SetRenderTarget(view);
        GraphicsDevice.Clear(Color.CornflowerBlue);
        GraphicsDevice.SetRenderTarget(null);
        var pp = GraphicsDevice.PresentationParameters;
        presenter!.Present(view!, ViewScaling.Place(pp.BackBufferWidth, pp.BackBufferHeight, ViewScaling.ModeFromSettings()));
    }
}
