// The desktop host is where the keyboard, the mouse and the touch panel are read; the game sees them through Input.
#pragma warning disable RS0030
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;

namespace Towerward.Hosts.Desktop;

/// <summary>
/// The desktop window. The game draws into a 360 × 640 view that fills the window's height (see
/// <see cref="ViewScaling"/>), with bars only where the window's shape differs. Full screen is borderless at the
/// monitor's own mode. The window pauses the game while it is not focused.
/// </summary>
public sealed class TowerwardGame : Game
{
    public const int DefaultWindowWidth = 405;
    public const int DefaultWindowHeight = 720;

    readonly CommandLine options;
    ScriptedPlay? play;
    readonly GraphicsDeviceManager graphics;
    readonly ScalingMode scaling;
    readonly Task boot;
    readonly Task<(MonoGameAudioBackend? Device, string? Failure)> audio;
    DesktopRenderer? renderer;
    RenderTarget2D? view;
    ViewPresenter? presenter;
    Rectangle viewOnWindow;
    Point windowedSize;
    Point windowedPosition;
    bool fullScreen;
    bool wasActive = true;
    WindowEvents? windowEvents;
    readonly List<WindowEvent> events = new();
    // Full-screen switches asked for by the window's events, one applied per frame so none is lost.
    int fullScreenToggles;

    public TowerwardGame(CommandLine options)
    {
        this.options = options;
        scaling = ViewScaling.ModeFromSettings();
        var monitor = MonitorSize();
        windowedSize = ViewScaling.FirstWindowSize(monitor.X, monitor.Y);
        saved = WindowPlacement.Load(DataPaths.DataDirectory);
        if (saved is { } kept)
        {
            var displays = Displays.Bounds();
            if (displays.Count == 0) displays.Add(new Rectangle(0, 0, monitor.X, monitor.Y));
            var opened = WindowPlacement.Fit(kept, displays);
            windowedSize = opened.Size;
            windowedPosition = opened.Location;
            if (opened.Location != new Point(kept.X, kept.Y) || opened.Size != new Point(kept.Width, kept.Height))
                Log.Info($"The kept window ({kept.Width}×{kept.Height} at {kept.X},{kept.Y}) is off today's displays or larger than them: it opens {opened.Width}×{opened.Height} at {opened.X},{opened.Y}.");
        }
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = windowedSize.X,
            PreferredBackBufferHeight = windowedSize.Y,
            // A screenshot run steps a fixed 1/60 s per frame whatever the clock says, so it need not wait for
            // the clock or the display: the pictures are the same, only sooner.
            SynchronizeWithVerticalRetrace = options.Screenshot == null,
            HardwareModeSwitch = false,
        };
        Window.AllowUserResizing = true;
        Window.Title = "Towerward";
        IsMouseVisible = true;
        IsFixedTimeStep = options.Screenshot == null;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60.0);
        // The game's content is made while MonoGame opens the window and its graphics device: neither needs
        // the other, and together they are most of the wait for the first frame. Nothing of the game is
        // touched on this thread until Initialize has waited for it.
        // Opening the sound card (tens of milliseconds in OpenAL) needs neither, so it runs beside both.
        var seed = options.Seed ?? Environment.TickCount;
        audio = Task.Factory.StartNew(() => (MonoGameAudioBackend.TryOpen(SfxSynth.SampleRate, out var failure), failure),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
        boot = Task.Factory.StartNew(() => GameContent.Boot(options.Scene, seed),
            CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);
    }

    public int ExitCode { get; set; }

    protected override void Initialize()
    {
        base.Initialize();
        windowEvents = WindowEvents.TryStart();
        if (saved != null)
        {
            Window.Position = windowedPosition;
            wantedPosition = windowedPosition;
            placeCheckFrames = 20;
        }
        if (options.FullScreen || saved?.FullScreen == true) SetFullScreen(true, keepWindowed: saved != null);
        keptPlacement = saved;
        // A bad data file stops the start here, as it would have on this thread.
        boot.GetAwaiter().GetResult();
        // Packed with the rest of the art before the first frame, not when a pad first wakes it.
        cursorArt = Towerward.Content.Art.UiArt.Cursor;
        var (device, failure) = audio.GetAwaiter().GetResult();
        AudioSystem.UseDevice((int _, out string? why) =>
        {
            why = failure;
            return device;
        });
        play = new ScriptedPlay(options);
        ApplyTargetFrameRate();
        Log.Info($"Window {GraphicsDevice.PresentationParameters.BackBufferWidth}×{GraphicsDevice.PresentationParameters.BackBufferHeight}, scene {SceneManager.ActiveSceneName}.");
    }

    protected override void LoadContent()
    {
        renderer = new DesktopRenderer(GraphicsDevice);
        view = new RenderTarget2D(GraphicsDevice, Screen.VirtualWidth, Screen.VirtualHeight, false, SurfaceFormat.Color, DepthFormat.None);
        presenter = new ViewPresenter(GraphicsDevice, renderer.Batch);
    }

    void ApplyTargetFrameRate()
    {
        var fps = Math.Clamp(Time.TargetFrameRate <= 0 ? 60 : Time.TargetFrameRate, 15, 240);
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / fps);
    }

    protected override void Update(GameTime gameTime)
    {
        var keys = Keyboard.GetState();
        var screenshotRun = options.Screenshot != null;
        events.Clear();
        windowEvents?.Take(events);
        if (!IsActive && !screenshotRun && play?.OwnsPointer != true)
        {
            // Unfocused: hold everything where it is, and lift any finger so nothing stays pressed.
            if (wasActive) { if (!ReplaySession.Playing) Input.CancelPointer(0); AudioSystem.Pause(); }
            wasActive = false;
            base.Update(gameTime);
            return;
        }
        if (!wasActive) AudioSystem.Resume();
        wasActive = true;
        // A replay brings its own finger and keys; the real ones only work the window (full screen).
        ReadWindowKeys();
        if (!ReplaySession.Playing)
        {
            if (windowEvents == null) Input.ReportKeys(keys);
            options.PressScriptedKeys(cursor);
            if (play?.OwnsPointer != true) ReportPointers();
            play?.BeforeFrame();
        }
        var dt = screenshotRun ? 1f / 60f : (float)gameTime.ElapsedGameTime.TotalSeconds;
        GameLoop.Step(dt);
        play?.AfterFrame();
        HandleWindowKeys();
        KeepWindowPlaced();
        KeepPlacement(exiting: false);
        ApplyTargetFrameRate();
        if (options.Frames is { } limit && Time.FrameCount >= limit && !screenshotRun) Exit();
        if (ReplaySession.Finished && !screenshotRun) Exit();
        base.Update(gameTime);
    }

    /// <summary>
    /// The keys of the window's events: F11 and Alt+Enter are the window's own and each press counts (four quick
    /// presses are four switches, one a frame); the rest go to the game in the order they came. While a replay
    /// plays only the window's keys work.
    /// </summary>
    void ReadWindowKeys()
    {
        foreach (var e in events)
        {
            if (!e.IsKey) continue;
            if (e.Key == Keys.F11 || (e.Key == Keys.Enter && e.Alt))
            {
                if (e.Down && !e.Repeat) fullScreenToggles++;
                continue;
            }
            if (ReplaySession.Playing || e.Repeat) continue;
            if (cursor.OnKey(e.Key, e.Down)) continue;
            Input.ReportKeyEvent(e.Key, e.Down);
        }
    }

    /// <summary>Full screen on and off: from the window's events, and from the frame's keys so that scripted presses (--press F11@N) work too.</summary>
    void HandleWindowKeys()
    {
        var alt = Input.GetKey(Keys.LeftAlt) || Input.GetKey(Keys.RightAlt);
        var asked = fullScreenToggles > 0;
        if (asked) fullScreenToggles--;
        // Without the event watch the polled keys are the real ones.
        if (windowEvents == null || !ReplaySession.Playing)
            asked |= Input.GetKeyDown(Keys.F11) || (alt && Input.GetKeyDown(Keys.Enter));
        if (asked) SetFullScreen(!fullScreen);
    }

    /// <summary>The monitor's current mode (the default window size when there is none to ask).</summary>
    static Point MonitorSize()
    {
        try
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            if (mode.Width > 0 && mode.Height > 0) return new Point(mode.Width, mode.Height);
        }
        catch (Exception e) when (e is InvalidOperationException or NullReferenceException)
        {
            Log.Warning($"No monitor mode to read ({e.Message}); the window opens at {DefaultWindowWidth}×{DefaultWindowHeight}.");
        }
        return new Point(DefaultWindowWidth, DefaultWindowHeight);
    }

    /// <summary>
    /// Full screen is a borderless window over the whole monitor at its own mode, with no mode switch. It is
    /// done by hand (border, position, size) rather than by asking the window manager, so it works on a
    /// desktop without one too; leaving it brings the window back where and as large as it was.
    /// </summary>
    void SetFullScreen(bool on, bool keepWindowed = false)
    {
        if (on == fullScreen) return;
        if (on)
        {
            // At the start the window's kept place is the one to come back to, whatever the window manager has
            // done with it yet.
            if (!keepWindowed)
            {
                var pp = GraphicsDevice.PresentationParameters;
                windowedSize = new Point(pp.BackBufferWidth, pp.BackBufferHeight);
                windowedPosition = Window.Position;
            }
            var monitor = MonitorSize();
            Window.IsBorderless = true;
            Window.Position = Point.Zero;
            graphics.PreferredBackBufferWidth = monitor.X;
            graphics.PreferredBackBufferHeight = monitor.Y;
        }
        else
        {
            Window.IsBorderless = false;
            Window.Position = windowedPosition;
            graphics.PreferredBackBufferWidth = windowedSize.X;
            graphics.PreferredBackBufferHeight = windowedSize.Y;
        }
        fullScreen = on;
        graphics.ApplyChanges();
        wantedPosition = on ? Point.Zero : windowedPosition;
        placeCheckFrames = 20;
        var now = GraphicsDevice.PresentationParameters;
        Log.Info($"{(on ? "Full screen" : "Windowed")}: {now.BackBufferWidth}×{now.BackBufferHeight}, window at {Window.ClientBounds}.");
    }

    // A window manager that frames the window gives the border back (or takes it away) after the switch, and
    // places the window by its frame meanwhile: the client would drift by the border at every switch. Once the
    // switch has settled the window is put where it was asked for, again; and for a while after, since a busy
    // desktop may answer the switch late and move it once more.
    Point wantedPosition;
    int placeCheckFrames;
    int placeWatchFrames;

    /// <summary>How long after the first check a late move of the window manager is still undone (2 s).</summary>
    const int PlaceWatchFrames = 120;

    void KeepWindowPlaced()
    {
        if (placeCheckFrames > 0)
        {
            if (--placeCheckFrames > 0) return;
            placeWatchFrames = PlaceWatchFrames;
        }
        if (placeWatchFrames <= 0) return;
        placeWatchFrames--;
        if (Window.Position == wantedPosition) return;
        Window.Position = wantedPosition;
        Log.Info($"Window put back at {wantedPosition.X},{wantedPosition.Y} once its frame settled: {Window.ClientBounds}.");
    }

    readonly WindowPlacement? saved;
    WindowPlacement? keptPlacement;
    int placementQuietFrames;

    /// <summary>
    /// The window as the player left it, windowed: its place and size, and whether it was full screen. Written a
    /// second after it last changed (a drag is many changes) and when the game closes, never every frame.
    /// </summary>
    WindowPlacement CurrentPlacement()
    {
        if (fullScreen) return new WindowPlacement(windowedPosition.X, windowedPosition.Y, windowedSize.X, windowedSize.Y, true);
        var client = Window.ClientBounds;
        return new WindowPlacement(Window.Position.X, Window.Position.Y, client.Width, client.Height, false);
    }

    void KeepPlacement(bool exiting)
    {
        // While a switch settles the window is not where it is going to be.
        if ((placeCheckFrames > 0 || placeWatchFrames > 0) && !exiting) return;
        var now = CurrentPlacement();
        if (now != lastSeenPlacement) { lastSeenPlacement = now; placementQuietFrames = 0; }
        else placementQuietFrames++;
        if (now.Width <= 0 || now.Height <= 0 || now == keptPlacement) return;
        if (!exiting && placementQuietFrames < 60) return;
        if (now.Save(DataPaths.DataDirectory)) keptPlacement = now;
    }

    WindowPlacement? lastSeenPlacement;

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        KeepPlacement(exiting: true);
        base.OnExiting(sender, args);
    }

    readonly PadCursor cursor = new();
    Point? lastMouse;
    Sprite? cursorArt;

    /// <summary>
    /// The pad is read once a frame. The mouse takes over from the pad's or the keyboard's cursor as soon as it moves
    /// or clicks; while the cursor shows, the mouse's resting state is not the finger.
    /// </summary>
    void ReportCursor(MouseState mouse)
    {
        var pad = PadState.From(GamePad.GetState(PlayerIndex.One));
        var here = new Point(mouse.X, mouse.Y);
        var moved = lastMouse is { } before && (Math.Abs(here.X - before.X) > 2 || Math.Abs(here.Y - before.Y) > 2);
        lastMouse = here;
        var clicked = false;
        foreach (var e in events) clicked |= !e.IsKey;
        if (moved || clicked) cursor.OnMouse();
        cursor.Step(pad, 1f / 60f);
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
        ReportCursor(mouse);
        // The wheel counts up in steps of 120 per notch; only its turn since the last frame matters.
        if (lastWheel is { } before && mouse.ScrollWheelValue != before) Input.ReportWheel((mouse.ScrollWheelValue - before) / 120f);
        lastWheel = mouse.ScrollWheelValue;
        if (cursor.Visible) return;
        // Every press and release the window saw, in order, then where the mouse is now.
        foreach (var e in events)
            if (!e.IsKey) mouseFinger.Report(e.Down, viewOnWindow.Contains(e.Position), WindowToScreen(new Vector2(e.Position.X, e.Position.Y)));
        mouseFinger.Report(mouse.LeftButton == ButtonState.Pressed, viewOnWindow.Contains(mouse.X, mouse.Y), WindowToScreen(new Vector2(mouse.X, mouse.Y)));
    }

    readonly MouseFinger mouseFinger = new();
    int? lastWheel;

    /// <summary>Window pixels (y down) to the game's screen pixels (origin bottom left).</summary>
    Vector2 WindowToScreen(Vector2 window) => ViewScaling.WindowToScreen(viewOnWindow, window);

    protected override void Draw(GameTime gameTime)
    {
        if (renderer == null || view == null || presenter == null) return;
        GraphicsDevice.SetRenderTarget(view);
        renderer.DrawFrame();
        MeasureFlashes();
        DrawCursor(renderer);
        GraphicsDevice.SetRenderTarget(null);

        var pp = GraphicsDevice.PresentationParameters;
        var placement = ViewScaling.Place(pp.BackBufferWidth, pp.BackBufferHeight, scaling);
        viewOnWindow = placement.OnWindow;
        presenter!.Present(view, placement);
        // Counted before the picture is shown: MonoGame counts a frame's draw calls until it presents.
        FrameStats.FrameDrawn(GraphicsDevice.Metrics.DrawCount);

        if (options.Screenshot != null && Time.FrameCount >= options.AtFrame)
        {
            var ok = SaveScreenshot(options.Screenshot);
            if (options.WindowScreenshot != null) ok &= SaveWindowScreenshot(options.WindowScreenshot);
            ExitCode = ok ? 0 : 1;
            Exit();
        }
        base.Draw(gameTime);
    }

    // A window run that writes a report measures the flashes of every frame the player would see.
    Color[]? viewPixels;
    float[]? flashCells;
    const int FlashCellsAcross = 9, FlashCellsDown = 16;

    void MeasureFlashes()
    {
        if (options.Report == null || view == null) return;
        FrameStats.Flashes ??= new FlashMeter(FlashCellsAcross * FlashCellsDown);
        viewPixels ??= new Color[view.Width * view.Height];
        flashCells ??= new float[FlashCellsAcross * FlashCellsDown];
        GraphicsDevice.SetRenderTarget(null);
        view.GetData(viewPixels);
        GraphicsDevice.SetRenderTarget(view);
        FlashMeter.Cells(viewPixels, view.Width, view.Height, FlashCellsAcross, FlashCellsDown, flashCells);
        FrameStats.Flashes.Frame(flashCells);
    }

    /// <summary>The pad's or the keyboard's cursor, over everything, its fingertip on the point it touches.</summary>
    void DrawCursor(DesktopRenderer r)
    {
        if (!Input.CursorVisible || cursorArt is not { } art) return;
        var p = Input.CursorPosition;
        var tip = Towerward.Content.Art.UiArt.CursorTip;
        var at = new RectangleF(MathF.Round(p.X) - tip.X, Screen.VirtualHeight - MathF.Round(p.Y) - tip.Y, art.Source.Width, art.Source.Height);
        r.Begin();
        r.DrawCanvas(art, new Rectangle(0, 0, art.Source.Width, art.Source.Height), at, Color.White);
        r.End();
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

    /// <summary>Writes the run report, if one was asked for (the runner calls it once the window has closed).</summary>
    public bool FinishPlay() => play?.Finish() ?? true;

    /// <summary>The whole window as the player sees it (the view scaled, and the bars).</summary>
    bool SaveWindowScreenshot(string path)
    {
        try
        {
            var pp = GraphicsDevice.PresentationParameters;
            var pixels = new Color[pp.BackBufferWidth * pp.BackBufferHeight];
            GraphicsDevice.GetBackBufferData(pixels);
            using var shot = new Texture2D(GraphicsDevice, pp.BackBufferWidth, pp.BackBufferHeight, false, SurfaceFormat.Color);
            shot.SetData(pixels);
            var full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (var stream = File.Create(full))
                shot.SaveAsPng(stream, shot.Width, shot.Height);
            Log.Info($"Window screenshot ({shot.Width}×{shot.Height}, view at {viewOnWindow}) written to {full}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Window screenshot not written: {e.Message}");
            return false;
        }
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            play?.Dispose();
            windowEvents?.Dispose();
            renderer?.Dispose();
            view?.Dispose();
            presenter?.Dispose();
            AudioSystem.Shutdown();
        }
        base.Dispose(disposing);
    }
}
