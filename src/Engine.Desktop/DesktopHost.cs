using System.Diagnostics;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Logging;
using Engine.Scene;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Engine.Desktop;

/// <summary>
/// Runs the world in a raylib window. Logic runs in fixed 60 Hz steps (several per drawn frame when drawing
/// is slow, none when it is fast); the window draws at its own rate, capped by <see cref="HostOptions.MaxFps"/>.
/// Each drawn frame: input is read once, the due logic steps run, then the 3-D pass and the overlays draw.
/// </summary>
public sealed class DesktopHost : IOpensEarly
{
    /// <summary>More steps than this in one drawn frame means the loop stalled; see <see cref="StepPacer"/>.</summary>
    private const int MaxStepsPerFrame = 5;

    private readonly List<Action> _overlay = new();
    private UiPass? _ui;
    private readonly EffectsPass _effects = new();

    /// <summary>
    /// Drawing after the 3-D pass, in order, inside the frame (raylib's 2-D state, screen pixels):
    /// where the interface draws. Callbacks read the scene and never change it.
    /// </summary>
    public IList<Action> Overlay => _overlay;

    /// <summary>4x multisampling. Off by default: under software GL it costs a large share of the frame.</summary>
    public bool Antialiasing { get; init; }

    /// <summary>Figures of the last <see cref="Run"/>, also logged at its end.</summary>
    public FrameStats? LastRunStats { get; private set; }

    /// <summary>Pictures and fonts decoded on worker threads for this host's window; what a run leaves is freed at its end.</summary>
    private readonly BackgroundDecoder _decoder = new();
    private bool _open;
    private EarlyLines? _earlyLines;
    /// <summary>The sound device, opened on a worker beside an early window (its opening can take tens of milliseconds).</summary>
    private Task<RaylibAudioDevice?>? _audioOpening;

    public bool OpenEarly(HostOptions options)
    {
        if (_open) return true;
        // The opening's own lines come before the run's log exists: kept, and handed to the run's log when it runs.
        _earlyLines = new EarlyLines();
        Log.AddSink(_earlyLines);
        try
        {
            return Open(options);
        }
        finally
        {
            Log.RemoveSink(_earlyLines);
        }
    }

    public void PrepareFirstScreen(HostOptions options) => StartDecoding(_decoder, options);

    public void CloseEarly()
    {
        if (_open) CloseWindow();
        _open = false;
        _earlyLines = null;
        TakeAudio()?.Dispose();
        _decoder.FreeAll();
    }

    /// <summary>Why the window cannot be had here, once that is known (it is asked once: the answer does not change).</summary>
    private string? _noDisplay;

    private bool Open(HostOptions options)
    {
        _noDisplay ??= DisplayCheck.Problem() ?? "";
        if (_noDisplay.Length > 0) return false;
        NativeLogs.Route();
        // The sound device needs no window: it opens beside the window's opening.
        _audioOpening ??= Task.Run(RaylibAudioDevice.TryOpen);
        var flags = ConfigFlags.ResizableWindow;
        if (Antialiasing) flags |= ConfigFlags.Msaa4xHint;
        SetConfigFlags(flags);
        // The icon is read beside the window's opening.
        var icon = Task.Run(() => WindowIcon.Load(options.IconPath));
        if (!OpenWindow(options))
        {
            if (icon.GetAwaiter().GetResult() is { } unused) UnloadImage(unused);
            return false;
        }
        GlLibraries.KeepLoaded();
        WindowIcon.Apply(icon.GetAwaiter().GetResult());
        _open = true;
        return true;
    }

    public int Run(World world, HostOptions options)
    {
        // The first screen's pictures and fonts are decoded beside the window's opening.
        StartDecoding(_decoder, options);
        if (!_open && (_noDisplay is { Length: > 0 } || !Open(options)))
        {
            Log.Error(_noDisplay is { Length: > 0 } ? $"window: cannot open a window: {_noDisplay}" : "window: could not open a window (is there a display?)");
            _decoder.FreeAll();
            TakeAudio()?.Dispose();
            return 1;
        }
        if (_earlyLines is { } early) foreach (var (level, text) in early.Lines) world.Logs.Write(level, text);
        _earlyLines = null;
        try
        {
            // Esc belongs to the game (close the top panel, pause), not to raylib.
            SetExitKey(KeyboardKey.Null);
            // The cap is kept by our own pacer (deadline-based); raylib's own waits drift below 60 under Xvfb.
            SetTargetFPS(0);
            using var scene = new ScenePass(_decoder);
            var window = RaylibWindow.Open(options.Width, options.Height, options.Placement);
            var headless = world.Window;
            world.Window = window;
            using var ui = new UiPass(_decoder);
            _ui = ui;
            var audio = _audioOpening is null ? RaylibAudioDevice.TryOpen() : TakeAudio();
            if (audio is null) Log.Info("audio: no sound device; playing silently");
            var silent = world.Audio;
            if (audio is not null) world.Audio = audio;
            var coldWarmup = world.GraphicsWarmup;
            world.GraphicsWarmup = new DesktopWarmup(scene, ui);
            bool drawable;
            try
            {
                drawable = RunLoop(world, options, scene, window);
            }
            finally
            {
                // The caches it fills go with the window.
                world.GraphicsWarmup = coldWarmup;
            }
            // The final state is drawn once more and read back before that frame's swap, the one moment
            // the finished picture is certainly in the back buffer.
            if (drawable && !string.IsNullOrEmpty(options.ScreenshotPath)) DrawFrame(world, scene, options.ScreenshotPath);
            _ui = null;
            if (audio is not null)
            {
                // Sounds stop and unload with the window: the sources of the world fall back to silence.
                world.Audio = silent;
                audio.Dispose();
            }
            Log.Info(LastRunStats!.ToString());
            // Read while the window still exists: the next run opens where this one was left.
            options.PlacementClosed?.Invoke(window.Placement());
            window.Close();
            world.Window = headless;
            if (!drawable) return 1;
        }
        finally
        {
            // The scene pass has already unloaded its GPU resources: that must happen while the context lives.
            CloseWindow();
            _open = false;
            _decoder.FreeAll();
        }
        return world.ExitCode;
    }

    /// <summary>
    /// Opens the window, trying again a moment later when the display turns it down: an X server busy with another
    /// window's opening or closing (seen under Xvfb) refuses now and then, and answers the next request.
    /// </summary>
    private static bool OpenWindow(HostOptions options)
    {
        const int attempts = 3;
        for (int attempt = 1; ; attempt++)
        {
            InitWindow(options.Width, options.Height, options.Title);
            if (IsWindowReady()) return true;
            if (attempt == attempts) return false;
            Log.Warn($"window: the display refused the window (attempt {attempt} of {attempts}); trying again");
            Thread.Sleep(300);
        }
    }

    private static void StartDecoding(BackgroundDecoder decoder, HostOptions options)
    {
        // The decoding reports through raylib's log too: into the engine's, not onto the console.
        NativeLogs.Route();
        foreach (var file in options.PrepareTextures) decoder.StartPicture(file, mipmaps: true);
        foreach (var (file, largest) in options.PrepareFonts)
            if (UiPass.PixelSize(file, largest, options.Width, options.Height) is { } pixels) UiFonts.StartBakes(decoder, file, pixels);
    }

    /// <summary>The sound device opened beside an early window, once it is open; null when none was opened ahead or there is none.</summary>
    private RaylibAudioDevice? TakeAudio()
    {
        var opening = _audioOpening;
        _audioOpening = null;
        return opening?.GetAwaiter().GetResult();
    }

    /// <summary>Makes the 3-D pass's shaders; false, with the reason logged, when they cannot be had here.</summary>
    private static bool ReadyScene(ScenePass scene)
    {
        try
        {
            scene.Ready();
            return true;
        }
        catch (InvalidOperationException ex)
        {
            Log.Error($"window: cannot draw: {ex.Message}");
            return false;
        }
    }

    /// <summary>A frame longer than this is a visible hitch: the trace records it with what it spent.</summary>
    public const double HitchMilliseconds = 33.0;

    /// <summary>Runs the frames until the world or the window ends them; false when the 3-D pass cannot be had here.</summary>
    private bool RunLoop(World world, HostOptions options, ScenePass scene, RaylibWindow window)
    {
        var driver = new FrameDriver(world, options);
        var pacer = new StepPacer(HostOptions.FixedStep, MaxStepsPerFrame);
        var frameCap = new FramePacer(Math.Max(0, options.MaxFps));
        var times = new FrameTimes();
        var memory = new MemoryTrace();
        long drawn = 0, logic = 0;
        long started = Stopwatch.GetTimestamp(), previous = started;
        double lastLogicMs = 0, lastDrawMs = 0;
        int lastCollections = 0, collectionsBefore = GC.CollectionCount(0);
        long secondStarted = started, secondBytes = 0, secondFrames = 0;
        bool hadFocus = true, failed = false;

        while (!WindowShouldClose() && !driver.Done)
        {
            long now = Stopwatch.GetTimestamp();
            long frameTicks = now - previous;
            previous = now;
            // The first drawn frame carries the driver's one-off warm-up and is left out.
            if (drawn > 1) RecordFrame(times, Ms(frameTicks), drawn - 1, Seconds(now - started), lastLogicMs, lastDrawMs, lastCollections);
            if (now - secondStarted >= Stopwatch.Frequency)
            {
                // Once a second, what the game's thread allocated in it (nothing, in steady play).
                if (secondBytes > 0 && Engine.Diagnostics.Trace.IsOn)
                    Engine.Diagnostics.Trace.Write("allocated", secondBytes, "frames", secondFrames);
                secondStarted = now;
                secondBytes = secondFrames = 0;
            }
            memory.Tick();
            long allocatedBefore = GC.GetAllocatedBytesForCurrentThread();

            bool focused = IsWindowFocused();
            if (focused && !hadFocus) pacer.Restart();
            hadFocus = focused;
            world.HasFocus = focused;
            world.ScreenWidth = GetRenderWidth();
            world.ScreenHeight = GetRenderHeight();

            int steps = pacer.Advance((double)frameTicks / Stopwatch.Frequency);
            // A scripted or demo run owns the pointer: the real mouse, even idle, would lift a scripted drag each frame.
            RaylibInput.Read(world.Input, readPointer: options.Autopilot is null && options.Script is null);
            for (int i = 0; i < steps && !driver.Done; i++)
            {
                driver.Step();
                logic++;
            }
            long logicDone = Stopwatch.GetTimestamp();

            DrawFrame(world, scene, screenshotPath: null);
            long drawDone = Stopwatch.GetTimestamp();
            lastLogicMs = Ms(logicDone - now);
            lastDrawMs = Ms(drawDone - logicDone);
            // Every collection counts in generation 0's count: how many ran during the frame.
            int collections = GC.CollectionCount(0);
            lastCollections = collections - collectionsBefore;
            collectionsBefore = collections;
            long allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
            if (drawn > 1) times.AddAllocation(allocated);
            if (allocated > 0)
            {
                secondBytes += allocated;
                secondFrames++;
            }
            if (drawn == 0)
            {
                StartupClock.Mark("first frame");
                // The first frame (the loading screen) has no 3-D scene: the pass's shaders are made once it is out.
                failed = !ReadyScene(scene);
            }
            drawn++;
            if (failed) break;
            window.Apply();
            frameCap.Wait();
        }

        LastRunStats = new FrameStats(drawn, logic, Seconds(Stopwatch.GetTimestamp() - started), times);
        return !failed;
    }

    private static void RecordFrame(FrameTimes times, double ms, long frame, double at, double logicMs, double drawMs, int collections)
    {
        times.Add(ms, frame, at, logicMs, drawMs);
        if (ms > HitchMilliseconds && Engine.Diagnostics.Trace.IsOn)
            Engine.Diagnostics.Trace.Write(new TraceField("hitch", Math.Round(ms, 1)), new TraceField("drawnFrame", frame),
                new TraceField("logicMs", Math.Round(logicMs, 1)), new TraceField("drawMs", Math.Round(drawMs, 1)),
                new TraceField("collections", collections));
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
    private static double Seconds(long ticks) => (double)ticks / Stopwatch.Frequency;

    private void DrawFrame(World world, ScenePass scene, string? screenshotPath)
    {
        BeginDrawing();
        scene.Draw(world);
        _effects.Draw(world);
        _ui?.Draw(world);
        for (int i = 0; i < _overlay.Count; i++)
        {
            try
            {
                _overlay[i]();
            }
            catch (Exception ex)
            {
                // One broken overlay must not take the frame loop down, nor flood the log every frame.
                Log.Error($"window: an overlay failed and was removed: {ex}");
                _overlay.RemoveAt(i--);
            }
        }
        if (screenshotPath is not null)
        {
            // The frame is complete in the back buffer only once raylib's batch is flushed; after EndDrawing
            // swaps the buffers, what the back buffer holds is undefined.
            Rlgl.DrawRenderBatchActive();
            ScreenCapture.Save(screenshotPath);
        }
        EndDrawing();
    }

    /// <summary>Lines logged outside any run (the window's opening, before the run's log exists).</summary>
    private sealed class EarlyLines : ILogSink
    {
        private readonly List<(LogLevel Level, string Text)> _lines = new();

        public IReadOnlyList<(LogLevel Level, string Text)> Lines
        {
            get { lock (_lines) return _lines.ToArray(); }
        }

        public bool Takes(LogLevel level) => World.Current is null;

        public void Write(LogLevel level, string text)
        {
            // A run's own lines reach its log directly.
            if (World.Current is not null) return;
            lock (_lines) _lines.Add((level, text));
        }
    }
}
