// The desktop host is where the keyboard, the mouse and the touch panel are read; the game sees them through Input.
#pragma warning disable RS0030
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Towerward.Hosts.Desktop;

/// <summary>
/// The desktop window. The game draws into a 360 × 640 view that is scaled by the largest whole factor that
/// fits the window and centred with bars around it. The window pauses the game while it is not focused.
/// </summary>
public sealed class TowerwardGame : Game
{
    public const int DefaultWindowWidth = 405;
    public const int DefaultWindowHeight = 720;

    readonly CommandLine options;
    readonly GraphicsDeviceManager graphics;
    DesktopRenderer? renderer;
    RenderTarget2D? view;
    Rectangle viewOnWindow;
    bool wasActive = true;
    KeyboardState previousKeys;

    public TowerwardGame(CommandLine options)
    {
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = DefaultWindowWidth,
            PreferredBackBufferHeight = DefaultWindowHeight,
            SynchronizeWithVerticalRetrace = true,
            IsFullScreen = options.FullScreen,
            HardwareModeSwitch = false,
        };
        Window.AllowUserResizing = true;
        Window.Title = "Towerward";
        IsMouseVisible = true;
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
    }

    public int ExitCode { get; private set; }

    protected override void Initialize()
    {
        base.Initialize();
        AudioSystem.UseDevice(MonoGameAudioBackend.TryOpen);
        GameContent.Boot(options.Scene, options.Seed ?? Environment.TickCount);
        ApplyTargetFrameRate();
        Log.Info($"Window {GraphicsDevice.PresentationParameters.BackBufferWidth}×{GraphicsDevice.PresentationParameters.BackBufferHeight}, scene {SceneManager.ActiveSceneName}.");
    }

    protected override void LoadContent()
    {
        renderer = new DesktopRenderer(GraphicsDevice);
        view = new RenderTarget2D(GraphicsDevice, Screen.VirtualWidth, Screen.VirtualHeight, false, SurfaceFormat.Color, DepthFormat.None);
    }

    void ApplyTargetFrameRate()
    {
        var fps = Math.Clamp(Time.TargetFrameRate <= 0 ? 60 : Time.TargetFrameRate, 15, 240);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / fps);
    }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        HandleWindowKeys(keys);
        var screenshotRun = options.Screenshot != null;
        if (!IsActive && !screenshotRun)
        {
            // Unfocused: hold everything where it is, and lift any finger so nothing stays pressed.
            if (wasActive) { Input.CancelPointer(0); AudioSystem.Pause(); }
            wasActive = false;
            previousKeys = keys;
            base.Update(gameTime);
            return;
        }
        if (!wasActive) AudioSystem.Resume();
        wasActive = true;
        Input.ReportKeys(keys);
        options.PressScriptedKeys();
        ReportPointers();
        var dt = screenshotRun ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        GameLoop.Step(dt);
        ApplyTargetFrameRate();
        previousKeys = keys;
        if (options.Frames is { } limit && Time.FrameCount >= limit && !screenshotRun) Exit();
        base.Update(gameTime);
    }

    void HandleWindowKeys(KeyboardState keys)
    {
        bool Pressed(Keys k) => keys.IsKeyDown(k) && !previousKeys.IsKeyDown(k);
        var alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);
        if (Pressed(Keys.F11) || (alt && Pressed(Keys.Enter)))
        {
            graphics.IsFullScreen = !graphics.IsFullScreen;
            graphics.ApplyChanges();
        }
    }

    void ReportPointers()
    {
        var touches = TouchPanel.GetCapabilities().IsConnected ? TouchPanel.GetState() : default;
        if (touches.Count > 0)
        {
            for (var i = 0; i < touches.Count && i < 10; i++)
            {
                var t = touches[i];
                var down = t.State is TouchLocationState.Pressed or TouchLocationState.Moved;
                Input.ReportPointer(i, down, WindowToScreen(t.Position));
            }
            return;
        }
        var mouse = Mouse.GetState(Window);
        Input.ReportPointer(0, mouse.LeftButton == ButtonState.Pressed, WindowToScreen(new Vector2(mouse.X, mouse.Y)));
    }

    /// <summary>Window pixels (y down) to the game's screen pixels (origin bottom left).</summary>
    Vector2 WindowToScreen(Vector2 window)
    {
        if (viewOnWindow.Width <= 0) return Vector2.Zero;
        var x = (window.X - viewOnWindow.X) * Screen.VirtualWidth / (float)viewOnWindow.Width;
        var y = (window.Y - viewOnWindow.Y) * Screen.VirtualHeight / (float)viewOnWindow.Height;
        return new Vector2(x, Screen.VirtualHeight - y);
    }

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null || view == null) return;
        GraphicsDevice.SetRenderTarget(view);
        renderer.DrawFrame();
        GraphicsDevice.SetRenderTarget(null);

        var pp = GraphicsDevice.PresentationParameters;
        viewOnWindow = Letterbox(pp.BackBufferWidth, pp.BackBufferHeight);
        GraphicsDevice.Clear(Color.Black);
        renderer.Batch.Begin(SpriteSortMode.Deferred, BlendState.Opaque, SamplerState.PointClamp, DepthStencilState.None, RasterizerState.CullNone);
        renderer.Batch.Draw(view, viewOnWindow, Color.White);
        renderer.Batch.End();
        base.Draw(gameTime);

        if (options.Screenshot != null && Time.FrameCount >= options.AtFrame)
        {
            ExitCode = SaveScreenshot(options.Screenshot) ? 0 : 1;
            Exit();
        }
    }

    /// <summary>The largest whole-factor view that fits; a window smaller than the view shrinks it to fit.</summary>
    public static Rectangle Letterbox(int windowWidth, int windowHeight)
    {
        var factor = Math.Min(windowWidth / Screen.VirtualWidth, windowHeight / Screen.VirtualHeight);
        int w, h;
        if (factor >= 1) { w = Screen.VirtualWidth * factor; h = Screen.VirtualHeight * factor; }
        else
        {
            var s = Math.Min(windowWidth / (float)Screen.VirtualWidth, windowHeight / (float)Screen.VirtualHeight);
            w = Math.Max(1, (int)(Screen.VirtualWidth * s));
            h = Math.Max(1, (int)(Screen.VirtualHeight * s));
        }
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    bool SaveScreenshot(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = File.Create(full))
                view!.SaveAsPng(stream, view.Width, view.Height);
            Log.Info($"Screenshot of frame {Time.FrameCount} written to {full}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Screenshot not written: {e.Message}");
            return false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            renderer?.Dispose();
            view?.Dispose();
            AudioSystem.Shutdown();
        }
        base.Dispose(disposing);
    }
}
