/*
 * Runs the game against a window host that opens nothing, to check how a window's placement passes
 * from one run to the next. The fake host records the options it is given and reports a chosen
 * placement as its closing one; the game stores that in the data folder, and the next run's
 * options show what was read back. The tests share this path through RunOnce and differ in what
 * the folder holds beforehand.
 */
using Engine.Hosting;
using Engine.Scene;
using SnakeGame;

namespace Game.Tests.Keys;

/// <summary>
/// A windowed run opens where the last run in its data folder left the window (size, place, fullscreen) and leaves
/// its own for the next; --size names a fresh window; a damaged file only brings the default window back.
/// </summary>
public sealed class RememberedWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each row, so each starts with a folder name of its own and
    /// no remembered window.
    /// </summary>
    private readonly string _data = Path.Combine(Path.GetTempPath(), "snake-window-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A folder that was never created, or a file still in use, raises an IOException, and
        // cleanup must not fail the test.
        try { Directory.Delete(_data, recursive: true); } catch (IOException) { }
    }

    /// <summary>A window host that opens nothing: it notes what it was asked for and closes with the given placement.</summary>
    private sealed class FakeWindowHost(WindowPlacement closesAt) : IGameHost
    {
        public HostOptions? Asked;

        public int Run(World world, HostOptions options)
        {
            Asked = options;
            // Plays the part of the window closing: this callback is how the placement reaches the
            // game to be stored.
            options.PlacementClosed?.Invoke(closesAt);
            return 0;
        }
    }

    /// <summary>
    /// One complete run in the shared data folder; it returns what the game asked of the host,
    /// captured before the closing placement is reported.
    /// </summary>
    private HostOptions RunOnce(WindowPlacement closesAt, params string[] args)
    {
        using var game = GameBootstrap.Prepare(GameOptions.Parse(["--frames", "1", "--seed", "1", "--data-dir", _data, .. args]), TestGame.Platform());
        var host = new FakeWindowHost(closesAt);
        Assert.Equal(0, game.Run(host: host));
        return host.Asked!;
    }

    private static readonly WindowPlacement Windowed = new(120, 40, 600, 900, false);
    private static readonly WindowPlacement Fullscreen = new(10, 20, 480, 854, true);

    public static TheoryData<string, WindowPlacement, string[], WindowPlacement?, int, int> Cases => new()
    {
        { "left windowed", Windowed, [], Windowed, 600, 900 },
        { "left fullscreen (the windowed place kept)", Fullscreen, [], Fullscreen, 480, 854 },
        { "a size on the command line", Windowed, ["--size", "400x700"], null, 400, 700 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_next_run_opens_where_the_last_left_the_window(
        string description, WindowPlacement left, string[] args, WindowPlacement? expected, int width, int height)
    {
        _ = description;
        var first = RunOnce(left);
        // Nothing is remembered yet, so there is no placement and the default size of 540x960
        // applies.
        Assert.Null(first.Placement);
        Assert.Equal((540, 960), (first.Width, first.Height));

        // This run's own closing placement does not affect the asserts, which look at the options
        // it opened with. With --size 400x700 the stored window is passed over: the placement is
        // null and the size is 400x700.
        var second = RunOnce(new WindowPlacement(0, 0, 540, 960, false), args);
        Assert.Equal(expected, second.Placement);
        Assert.Equal((width, height), (second.Width, second.Height));
    }

    [Theory]
    [InlineData("not JSON", "{ width: ")]
    [InlineData("no size", """{"X":1,"Y":2,"Width":0,"Height":0,"Fullscreen":true}""")]
    [InlineData("empty", "")]
    public void A_damaged_window_file_opens_the_default_window_and_is_replaced_at_the_close(string description, string content)
    {
        _ = description;
        Directory.CreateDirectory(_data);
        File.WriteAllText(WindowSettingsFile.PathIn(_data), content);
        var left = new WindowPlacement(5, 6, 500, 800, false);
        var asked = RunOnce(left);
        Assert.Null(asked.Placement);
        Assert.Equal((540, 960), (asked.Width, asked.Height));
        // The run must also overwrite the damaged content, so the following run can read a valid
        // placement.
        Assert.Equal(left, WindowSettingsFile.Load(WindowSettingsFile.PathIn(_data)));
    }

    [Fact]
    public void A_headless_run_neither_reads_nor_writes_the_window_file()
    {
        using var game = GameBootstrap.Prepare(GameOptions.Parse(["--headless", "--frames", "1", "--seed", "1", "--data-dir", _data]), TestGame.Platform());
        Assert.Equal(0, game.Run());
        Assert.False(File.Exists(WindowSettingsFile.PathIn(_data)));
    }
}
