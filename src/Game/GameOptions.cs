/*
 * Turns the argument list into one GameOptions whose setters are private, so values change only
 * inside this class. Parse walks the arguments once, splits off an inline value, and lets a switch
 * hand each text to a small converter that checks it and returns the typed value. Any mistake, in
 * one option or in a combination, leaves through OptionsException, so a caller gets either a
 * complete object or a message for the user. The rules that involve two options run after the
 * walk, when every argument has been seen.
 */
using System.Globalization;

namespace SnakeGame;

/// <summary>The command line of the game, parsed by hand so every mistake gets a plain message.</summary>
public sealed class GameOptions
{
    public bool Headless { get; private set; }
    public bool Realtime { get; private set; }
    /// <summary>
    /// Stays 0 only when --frames was not given, since Parse accepts nothing below 1.
    /// </summary>
    public long Frames { get; private set; }
    /// <summary>
    /// Null when --seed was not given, which keeps an explicit 0 distinct from no seed.
    /// </summary>
    public int? Seed { get; private set; }
    public string? DataDir { get; private set; }
    public int Width { get; private set; } = 540;
    public int Height { get; private set; } = 960;

    /// <summary>Whether --size was given: the window then opens at that size, whatever the last run left.</summary>
    public bool SizeGiven { get; private set; }
    public string? ScreenshotPath { get; private set; }
    public bool Test { get; private set; }
    public ServerType? ServerType { get; private set; }
    public string? ServerUrl { get; private set; }
    public string? ScriptPath { get; private set; }
    public string? TracePath { get; private set; }
    public int MaxFps { get; private set; } = 60;
    public bool ShowHelp { get; private set; }
    public bool Autoplay { get; private set; }
    public AdsMode? Ads { get; private set; }
    public bool Offline { get; private set; }
    /// <summary>The console shows every line (requests and replies, the sound library's own), not only the few of what the run is doing.</summary>
    public bool Verbose { get; private set; }

    /// <summary>Which game the demo player plays: the snake levels (the default) or the link-cell puzzle.</summary>
    public DemoMode Mode { get; private set; }

    /// <summary>
    /// Plain text that Parse never consults: a new option needs both a case in the switch and a
    /// line here, and the defaults quoted here repeat the property initialisers.
    /// </summary>
    public const string Usage = """
        Usage: SnakeCash [options]
          --headless             run without a window (fixed 1/60 s frames)
          --realtime             with --headless: pace frames by the wall clock
          --frames N             stop after N frames
          --seed N               seed of every random draw (default: chosen and written to the trace)
          --data-dir DIR         folder for saved data (default: the user's data folder)
          --size WxH             window size in pixels (default: as the last run left it, else 540x960)
          --screenshot FILE      windowed: write a PNG of the last frame before exit
          --max-fps N            windowed: highest drawing rate, 0 for no cap (default 60)
          --test                 show the test controls
          --autoplay             demo mode: the game plays itself with the pointer (keys still work)
          --mode MODE            with --autoplay: snake (default) or puzzle, the game it plays
          --ads MODE             the desktop ad network: fill, nofill or off (default: the build settings)
          --offline              behave as if the machine had no network connection
          --server-type TYPE     LOCAL, DEBUG or RELEASE
          --server-url URL       game-server base URL (replaces the one of the server type)
          --script FILE          JSON lines of scripted input
          --trace FILE           JSON lines of what happened, for tests and reviews
          --verbose              show every log line on the console (requests, replies, the sound library's own)
          --help                 show this text
        """;

    /// <summary>Parses the arguments; throws <see cref="OptionsException"/> with a message for the user on any mistake.</summary>
    public static GameOptions Parse(IReadOnlyList<string> args)
    {
        var o = new GameOptions();
        // A repeated option overwrites the earlier one, so the last wins. --help does not end the
        // loop, so a mistake after it still throws.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            string? inline = null;
            int eq = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && eq > 2)
            {
                inline = arg[(eq + 1)..];
                arg = arg[..eq];
            }
            // Shares i with the loop: taking the next argument moves i past it, so the value is
            // not then read as an option. Call it at most once per option. "--seed -5" works
            // because only a double dash is refused; a value that itself starts with "--" has to
            // be written inline, as in "--trace=--x".
            string Value()
            {
                if (inline is not null) return inline;
                if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                    throw new OptionsException($"{arg} needs a value");
                return args[++i];
            }
            // Makes "--headless=false" an error instead of quietly switching headless on.
            void NoValue()
            {
                if (inline is not null) throw new OptionsException($"{arg} takes no value");
            }
            switch (arg)
            {
                case "--headless": NoValue(); o.Headless = true; break;
                case "--realtime": NoValue(); o.Realtime = true; break;
                case "--test": NoValue(); o.Test = true; break;
                case "--autoplay": NoValue(); o.Autoplay = true; break;
                case "--offline": NoValue(); o.Offline = true; break;
                case "--verbose": NoValue(); o.Verbose = true; break;
                case "--ads": o.Ads = AdsModeOf(Value()); break;
                case "--mode": o.Mode = DemoModeOf(Value()); o._modeGiven = true; break;
                case "--help" or "-h": NoValue(); o.ShowHelp = true; break;
                case "--frames": o.Frames = Whole(arg, Value(), 1, long.MaxValue); break;
                case "--seed": o.Seed = (int)Whole(arg, Value(), int.MinValue, int.MaxValue); break;
                case "--max-fps": o.MaxFps = (int)Whole(arg, Value(), 0, 1000); break;
                case "--data-dir": o.DataDir = NonEmpty(arg, Value()); break;
                case "--screenshot": o.ScreenshotPath = NonEmpty(arg, Value()); break;
                case "--script": o.ScriptPath = NonEmpty(arg, Value()); break;
                case "--trace": o.TracePath = NonEmpty(arg, Value()); break;
                case "--size": (o.Width, o.Height) = Size(Value()); o.SizeGiven = true; break;
                case "--server-type": o.ServerType = ServerTypeOf(Value()); break;
                case "--server-url": o.ServerUrl = Url(Value()); break;
                // Reports args[i] rather than arg, so the user sees the argument as typed, with
                // any "=value" part.
                default: throw new OptionsException($"unknown option '{args[i]}'");
            }
        }
        // These checks wait until the loop is done so that the order of options does not matter:
        // "--realtime --headless" is as good as the reverse.
        if (o.Realtime && !o.Headless) throw new OptionsException("--realtime goes with --headless (a window always runs in real time)");
        if (o._modeGiven && !o.Autoplay) throw new OptionsException("--mode goes with --autoplay (it chooses the game the demo plays)");
        if (o.Headless && o.ScreenshotPath is not null) throw new OptionsException("--screenshot needs a window; leave out --headless");
        return o;
    }

    /// <summary>
    /// Parses as long so that one method serves both widths; callers that cast to int pass bounds
    /// within int, so the cast loses nothing. Spaces, decimals and group separators fail the parse,
    /// as does a number too large for long.
    /// </summary>
    private static long Whole(string option, string text, long min, long max)
    {
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var v) || v < min || v > max)
            throw new OptionsException(min == int.MinValue
                ? $"{option} needs a whole number, not '{text}'"
                : $"{option} needs a whole number from {min} to {(max == long.MaxValue ? "any" : max)}, not '{text}'");
        return v;
    }

    private static string NonEmpty(string option, string text) =>
        string.IsNullOrWhiteSpace(text) ? throw new OptionsException($"{option} needs a path") : text;

    /// <summary>
    /// Lower-casing first lets "540X960" through. NumberStyles.None refuses signs and spaces, and
    /// "540x960x2" fails because it splits into three parts.
    /// </summary>
    private static (int, int) Size(string text)
    {
        var parts = text.ToLowerInvariant().Split('x');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 120 and <= 8192 && h is >= 120 and <= 8192)
            return (w, h);
        throw new OptionsException($"--size needs WIDTHxHEIGHT in pixels, each from 120 to 8192 (for example 540x960), not '{text}'");
    }

    /// <summary>
    /// Enum.TryParse also accepts numbers, so the int.TryParse test turns away text such as "1"
    /// even where that value is defined. Case is ignored here, unlike in AdsModeOf.
    /// </summary>
    private static ServerType ServerTypeOf(string text) =>
        Enum.TryParse<ServerType>(text, ignoreCase: true, out var t) && Enum.IsDefined(t) && !int.TryParse(text, out _)
            ? t
            : throw new OptionsException($"--server-type needs LOCAL, DEBUG or RELEASE, not '{text}'");

    private static AdsMode AdsModeOf(string text) =>
        Enum.TryParse<AdsMode>(text, ignoreCase: false, out var m) && Enum.IsDefined(m) && !int.TryParse(text, out _)
            ? m
            : throw new OptionsException($"--ads needs fill, nofill or off, not '{text}'");

    /// <summary>
    /// Needed because Mode is Snake by default: without this flag "--mode snake" would look the
    /// same as no --mode, and the --autoplay check could not catch it.
    /// </summary>
    private bool _modeGiven;

    private static DemoMode DemoModeOf(string text) => text switch
    {
        "snake" => DemoMode.Snake,
        "puzzle" => DemoMode.Puzzle,
        _ => throw new OptionsException($"--mode needs snake or puzzle, not '{text}'"),
    };

    /// <summary>
    /// Returns the text as typed, not the parsed Uri's normalised form. "localhost:8080" is
    /// refused, because "localhost" is then read as the scheme.
    /// </summary>
    private static string Url(string text) =>
        Uri.TryCreate(text, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            ? text
            : throw new OptionsException($"--server-url needs an http:// or https:// address, not '{text}'");
}

/// <summary>The game the demo player plays.</summary>
public enum DemoMode { Snake, Puzzle }

/// <summary>A command line the game cannot run with; the message is for the user.</summary>
public sealed class OptionsException(string message) : Exception(message);
