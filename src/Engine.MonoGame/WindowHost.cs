using System.Diagnostics;
using Engine.Audio;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Tasks;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using Color = Microsoft.Xna.Framework.Color;

namespace Engine.MonoGame;

/// <summary>
/// Runs an engine in a resizable MonoGame window: each update reads the mouse (left button,
/// position in screen points of the render resolution, origin bottom-left), Escape as the back key
/// and the window focus, and runs one engine frame with the real, capped frame time; each draw
/// renders the engine's quad list at the render resolution, straight into the window when it
/// fills it, else into a target shown scaled and letterboxed. The window's client size is reported as the engine's <see cref="Display"/>, which
/// the engine's <see cref="Screen"/> follows, as in the headless host.
/// </summary>
public sealed class WindowHost : Game
{
    private const int WarmUpFrames = 120;

    private readonly WindowOptions _options;
    private readonly HostOptions? _hostOptions;
    private readonly Action<Runtime> _buildScene;
    private readonly GraphicsDeviceManager _graphics;
    private readonly Stopwatch _clock = new();
    private Runtime? _runtime;
    private QuadRenderer? _renderer;
    private MonoGameAudioOutput? _audio;
    private RenderTarget2D? _target;
    private SpriteBatch? _blit;
    private Rectangle _letterbox;
    private bool _escapeWasDown;
    private long _framesRun;
    private TimeSpan _lastFrame;
    private long _allocatedAtWarmUp;
    private TimeSpan _warmUpEnded;
    private TimeSpan _updateAtWarmUp;
    private TimeSpan _drawAtWarmUp;
    private TimeSpan _presentAtWarmUp;
    private double _blendedPixels;
    private double _screenPixels;
    private long _drawsMeasured;

    private WindowHost(WindowOptions options, HostOptions? hostOptions, Action<Runtime> buildScene)
    {
        _options = options;
        _hostOptions = hostOptions;
        _buildScene = buildScene;
        _graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = options.WindowWidth,
            PreferredBackBufferHeight = options.WindowHeight,
            PreferredDepthStencilFormat = DepthFormat.Depth24Stencil8,
            SynchronizeWithVerticalRetrace = !options.Uncapped,
        };
        IsFixedTimeStep = !options.Uncapped;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = options.Title;
        Window.ClientSizeChanged += OnClientSizeChanged;
    }

    /// <summary>Time spent submitting the quad list to the GPU over the run.</summary>
    public TimeSpan DrawTime { get; private set; }

    /// <summary>Time spent in the engine's frames over the run.</summary>
    public TimeSpan UpdateTime { get; private set; }

    /// <summary>Time spent presenting frames (swapping buffers, which waits for the GPU) over the run.</summary>
    public TimeSpan PresentTime { get; private set; }

    /// <summary>Frames per second measured over the run (after the first 120 frames when there are more), for benchmarks.</summary>
    public double MeasuredFramesPerSecond { get; private set; }

    /// <summary>
    /// Opens the window, creates the engine, calls <paramref name="buildScene"/> with it and runs
    /// until the window closes or <see cref="WindowOptions.Frames"/> frames have run. Returns the
    /// frames per second measured.
    /// </summary>
    public static double Run(WindowOptions options, Action<Runtime> buildScene)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(buildScene);
        return RunHost(options, null, buildScene);
    }

    /// <summary>
    /// Runs the program's options in a window: <paramref name="options"/> give the frames to run,
    /// the screenshot file, the seed, the window size and title, and are installed in the engine
    /// (<see cref="Runtime.FindSystem{T}"/>) for the game to read its folders from. Returns the
    /// exit code: 0 when the run ended normally, 1 when it failed (the failure goes to the
    /// engine's <see cref="Log"/>).
    /// </summary>
    public static int Run(HostOptions options, Action<Runtime> buildScene)
    {
        ArgumentNullException.ThrowIfNull(options);
        ArgumentNullException.ThrowIfNull(buildScene);
        var windowOptions = new WindowOptions
        {
            Title = options.WindowTitle,
            Frames = options.Frames,
            ScreenshotPath = options.ScreenshotPath,
            Seed = options.Seed,
            WindowWidth = options.Width,
            WindowHeight = options.Height,
        };
        try
        {
            RunHost(windowOptions, options, buildScene);
            return 0;
        }
        catch (Exception exception)
        {
            Log.Exception(exception, "The window run failed");
            return 1;
        }
    }

    private static double RunHost(WindowOptions options, HostOptions? hostOptions, Action<Runtime> buildScene)
    {
        NativeAudio.UseNullDriverWhenNoDevice();
        NativeHeap.KeepLargeBlocksReturnable();
        using var host = new WindowHost(options, hostOptions, buildScene);
        host.Run();
        return host.MeasuredFramesPerSecond;
    }

    /// <inheritdoc />
    protected override void Initialize()
    {
        base.Initialize();
        var runtime = _runtime = new Runtime(new SystemClock(), _options.Seed);
        if (_hostOptions is not null)
        {
            runtime.SetSystem(_hostOptions);
        }

        MainThreadScheduler.Of(runtime);
        ReportDisplay();
        _audio = new MonoGameAudioOutput();
        AudioSystem.Of(runtime).Output = _audio;
        if (_options.Uncapped)
        {
            runtime.Time.TargetFrameRate = -1;
        }

        _renderer = new QuadRenderer(GraphicsDevice);
        _blit = new SpriteBatch(GraphicsDevice);
        _buildScene(_runtime);
        _clock.Start();
    }

    /// <inheritdoc />
    protected override void Update(GameTime gameTime)
    {
        var runtime = _runtime!;
        var now = _clock.Elapsed;
        var dt = (float)Math.Min((now - _lastFrame).TotalSeconds, _options.MaxDeltaTime);
        _lastFrame = now;
        if (runtime.Time.TargetFrameRate > 0 && !_options.Uncapped)
        {
            TargetElapsedTime = TimeSpan.FromSeconds(1.0 / runtime.Time.TargetFrameRate);
        }

        var mouse = Mouse.GetState(Window);
        var keyboard = Keyboard.GetState();
        var escape = keyboard.IsKeyDown(Keys.Escape);
        var screen = Screen.Of(runtime);
        var input = new InputState
        {
            PointerPresent = true,
            PointerDown = IsActive && mouse.LeftButton == ButtonState.Pressed,
            PointerPosition = ToScreenPoint(mouse.X, mouse.Y, screen),
            BackKeyDown = IsActive && escape && !_escapeWasDown,
            HasFocus = IsActive,
        };
        _escapeWasDown = escape;
        if (_options.Driver is { } driver)
        {
            input = driver.FilterInput(input);
        }

        var updateStart = _clock.Elapsed;
        runtime.RunFrame(dt, input);
        UpdateTime += _clock.Elapsed - updateStart;
        _framesRun++;
        if (_framesRun == WarmUpFrames)
        {
            _allocatedAtWarmUp = GC.GetAllocatedBytesForCurrentThread();
            _warmUpEnded = _clock.Elapsed;
            _updateAtWarmUp = UpdateTime;
            _drawAtWarmUp = DrawTime;
            _presentAtWarmUp = PresentTime;
        }

        base.Update(gameTime);
    }

    /// <inheritdoc />
    protected override void Draw(GameTime gameTime)
    {
        var runtime = _runtime!;
        var list = DrawSystem.Of(runtime).List;
        var screen = Screen.Of(runtime);
        var viewport = GraphicsDevice.Viewport;
        _letterbox = Letterbox(viewport.Width, viewport.Height, screen.Width, screen.Height);
        var last = _options.Frames is { } limit && _framesRun >= limit;
        var requested = _options.Driver?.PendingScreenshot;

        // When the render resolution fills the window the frame goes straight to the back buffer:
        // a software rasteriser pays for every extra full-screen clear and copy. The target is
        // used when the window scales the frame, and for the screenshot of the last frame.
        var direct = !(last && _options.ScreenshotPath is not null) && requested is null
            && _letterbox.X == 0 && _letterbox.Y == 0 && viewport.Width == screen.Width && viewport.Height == screen.Height;
        if (!direct && (_target is null || _target.Width != screen.Width || _target.Height != screen.Height))
        {
            _target?.Dispose();
            _target = new RenderTarget2D(GraphicsDevice, screen.Width, screen.Height, false, SurfaceFormat.Color, DepthFormat.Depth24Stencil8, 0, RenderTargetUsage.DiscardContents);
        }

        GraphicsDevice.SetRenderTarget(direct ? null : _target);
        var clear = list.ClearColor;

        // An opaque full-screen picture hides the clear colour and everything drawn before it.
        var cover = list.FindScreenCover();
        var firstQuad = Math.Max(0, cover);
        var clearOptions = cover >= 0 ? ClearOptions.DepthBuffer | ClearOptions.Stencil : ClearOptions.Target | ClearOptions.DepthBuffer | ClearOptions.Stencil;
        GraphicsDevice.Clear(clearOptions, new Color(Math.Clamp(clear.R, 0, 1), Math.Clamp(clear.G, 0, 1), Math.Clamp(clear.B, 0, 1), 1f), 1, 0);
        var drawStart = _clock.Elapsed;
        _renderer!.Draw(list, screen.Width, screen.Height, firstQuad);
        DrawTime += _clock.Elapsed - drawStart;
        if (_framesRun > WarmUpFrames)
        {
            _blendedPixels += _renderer.LastBlendedPixels + (cover >= 0 ? 0 : (double)screen.Width * screen.Height);
            _screenPixels += (double)screen.Width * screen.Height;
            _drawsMeasured++;
        }
        if (!direct)
        {
            GraphicsDevice.SetRenderTarget(null);
            GraphicsDevice.Clear(Color.Black);
            _blit!.Begin(SpriteSortMode.Immediate, BlendState.Opaque, SamplerState.LinearClamp, DepthStencilState.None, RasterizerState.CullNone);
            _blit.Draw(_target, _letterbox, Color.White);
            _blit.End();
        }

        base.Draw(gameTime);
        if (requested is not null && _target is not null)
        {
            SaveScreenshot(requested);
            _options.Driver!.ScreenshotSaved(requested);
        }

        if (last || _options.Driver is { IsFinished: true })
        {
            Finish();
        }
    }

    /// <inheritdoc />
    protected override void EndDraw()
    {
        var start = _clock.Elapsed;
        base.EndDraw();
        PresentTime += _clock.Elapsed - start;
    }

    /// <inheritdoc />
    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            _renderer?.Dispose();
            _audio?.Dispose();
            _target?.Dispose();
            _blit?.Dispose();
        }

        base.Dispose(disposing);
    }

    private void Finish()
    {
        // Start-up (compiling, first uploads) is left out when the run is long enough to have a steady part.
        var seconds = _clock.Elapsed.TotalSeconds;
        var steady = (_clock.Elapsed - _warmUpEnded).TotalSeconds;
        MeasuredFramesPerSecond = _framesRun > WarmUpFrames && steady > 0 ? (_framesRun - WarmUpFrames) / steady
            : seconds > 0 ? _framesRun / seconds : 0;
        if (Environment.GetEnvironmentVariable("ENGINE_WINDOW_STATS") == "1")
        {
            // The split, like the frame rate, leaves out the warm-up when the run has a steady part.
            var steadyRun = _framesRun > WarmUpFrames;
            var frames = steadyRun ? _framesRun - WarmUpFrames : Math.Max(1, _framesRun);
            var update = steadyRun ? UpdateTime - _updateAtWarmUp : UpdateTime;
            var draw = steadyRun ? DrawTime - _drawAtWarmUp : DrawTime;
            var present = steadyRun ? PresentTime - _presentAtWarmUp : PresentTime;
            var allocated = steadyRun ? (GC.GetAllocatedBytesForCurrentThread() - _allocatedAtWarmUp) / (double)frames : 0;
            var blended = _drawsMeasured > 0 ? _blendedPixels / _drawsMeasured : 0;
            var screens = _screenPixels > 0 ? _blendedPixels / _screenPixels : 0;
            Console.WriteLine($"frames {_framesRun} in {seconds:F2} s; per frame after {(steadyRun ? WarmUpFrames : 0)} warm-up frames: engine {update.TotalMilliseconds / frames:F2} ms, quad submission {draw.TotalMilliseconds / frames:F2} ms, present {present.TotalMilliseconds / frames:F2} ms; {_renderer?.UploadCount} texture uploads; {allocated:F0} bytes allocated per frame; {blended:F0} pixels cleared or blended per frame, {screens:F2} times the screen");
        }
        if (_options.ScreenshotPath is { } path && _target is not null)
        {
            SaveScreenshot(path);
        }

        Exit();
    }

    private void SaveScreenshot(string path)
    {
        var directory = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(directory))
        {
            Directory.CreateDirectory(directory);
        }

        using var file = File.Create(path);
        _target!.SaveAsPng(file, _target.Width, _target.Height);
    }

    private System.Numerics.Vector2 ToScreenPoint(int x, int y, Screen screen)
    {
        var box = _letterbox.Width > 0 ? _letterbox : new Rectangle(0, 0, Window.ClientBounds.Width, Window.ClientBounds.Height);
        if (box.Width <= 0 || box.Height <= 0)
        {
            return default;
        }

        var px = (x - box.X) * (float)screen.Width / box.Width;
        var py = screen.Height - (y - box.Y) * (float)screen.Height / box.Height;
        return new System.Numerics.Vector2(px, py);
    }

    private static Rectangle Letterbox(int windowWidth, int windowHeight, int width, int height)
    {
        var scale = Math.Min(windowWidth / (float)width, windowHeight / (float)height);
        var w = (int)MathF.Round(width * scale);
        var h = (int)MathF.Round(height * scale);
        return new Rectangle((windowWidth - w) / 2, (windowHeight - h) / 2, w, h);
    }

    private void OnClientSizeChanged(object? sender, EventArgs e)
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0 || (bounds.Width == _graphics.PreferredBackBufferWidth && bounds.Height == _graphics.PreferredBackBufferHeight))
        {
            return;
        }

        _graphics.PreferredBackBufferWidth = bounds.Width;
        _graphics.PreferredBackBufferHeight = bounds.Height;
        _graphics.ApplyChanges();
        ReportDisplay();
    }

    private void ReportDisplay()
    {
        if (_runtime is null)
        {
            return;
        }

        var display = Display.Of(_runtime);
        var width = _graphics.PreferredBackBufferWidth;
        var height = _graphics.PreferredBackBufferHeight;
        if (width > 0 && height > 0 && (display.Width != width || display.Height != height || display.Version == 0))
        {
            display.SetSize(width, height);
        }
    }
}
