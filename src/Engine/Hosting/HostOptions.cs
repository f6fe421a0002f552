using Engine.Automation;

namespace Engine.Hosting;

/// <summary>How a host runs the world: window size, how many frames, pacing, and what to record.</summary>
public sealed class HostOptions
{
    /// <summary>The fixed logic step: the game's per-frame rules assume 60 frames a second.</summary>
    public const float FixedStep = 1f / 60f;

    public int Width { get; set; } = 540;
    public int Height { get; set; } = 960;
    public string Title { get; set; } = "Game";

    /// <summary>A PNG picture for the window's icon; none keeps the desktop's default.</summary>
    public string? IconPath { get; set; }

    /// <summary>Stop after this many logic frames; 0 runs until the game or the player quits.</summary>
    public long Frames { get; set; }

    /// <summary>Headless only: pace frames by the wall clock instead of running them back to back.</summary>
    public bool Realtime { get; set; }

    /// <summary>Windowed only: the highest drawing rate, 0 for no cap (to measure headroom).</summary>
    public int MaxFps { get; set; } = 60;

    /// <summary>Windowed only: PNG of the last frame drawn before exit.</summary>
    public string? ScreenshotPath { get; set; }

    public ScriptPlayer? Script { get; set; }

    /// <summary>Windowed only: where the window opens (the last run's place); null opens it at Width x Height, centred.</summary>
    public WindowPlacement? Placement { get; set; }

    /// <summary>
    /// Windowed only: interface textures the first screen shows, decoded on worker threads from the start of the
    /// run (before the window opens), so the first frame only uploads them.
    /// </summary>
    public IReadOnlyList<string> PrepareTextures { get; set; } = [];

    /// <summary>
    /// Windowed only: font files baked on worker threads from the start of the run, at the sizes texts of up to
    /// the given reference size are drawn in.
    /// </summary>
    public IReadOnlyList<(string File, int LargestFontSize)> PrepareFonts { get; set; } = [];

    /// <summary>Windowed only: given the window's placement as it closes, to remember for the next run.</summary>
    public Action<WindowPlacement>? PlacementClosed { get; set; }

    /// <summary>
    /// A player made of code that owns the pointer (the demo mode). A window then ignores the real mouse, so a
    /// hand resting on it cannot fight the automated player; keys still work, so the player can leave.
    /// </summary>
    public IInputFeeder? Autopilot { get; set; }
}
