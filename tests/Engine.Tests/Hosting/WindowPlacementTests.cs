/*
 * Tests how a window's place and size are remembered between runs and how fullscreen is toggled
 * from the keyboard. WindowPlacement does the arithmetic of fitting a place into a monitor and
 * choosing a minimum size. WindowSettingsFile saves a placement as JSON and loads it, giving null
 * when the content cannot be used. FullscreenShortcut reads an InputState. The file tests work on
 * real files in a temporary folder.
 */
using Engine.Hosting;
using Engine.Input;
using Engine.Logging;

namespace Engine.Tests.Hosting;

/// <summary>A remembered window is brought back onto the monitor at a usable size; its file survives damage and crashes.</summary>
public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so each gets its own folder,
    /// made in the constructor and removed in Dispose.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "window-file-" + Guid.NewGuid().ToString("N"));

    public WindowPlacementTests() => Directory.CreateDirectory(_dir);

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// The monitor starts at (0, 0) and measures 1280 by 1024. Size is limited first in effect: a
    /// height of 1400 becomes 1024. The position then moves just far enough, so x = 2500 with a
    /// width of 540 becomes 740, and -800 becomes 0.
    /// </summary>
    [Theory]
    [InlineData("inside the monitor: kept", 100, 50, 540, 960, 100, 50, 540, 960)]
    [InlineData("off to the right (a second monitor gone)", 2500, 50, 540, 960, 1280 - 540, 50, 540, 960)]
    [InlineData("above and left of the monitor", -800, -300, 540, 960, 0, 0, 540, 960)]
    [InlineData("taller than the monitor: shrunk to it", 0, 0, 600, 1400, 0, 0, 600, 1024)]
    [InlineData("smaller than the usual minimum: kept, it was asked for", 10, 10, 100, 100, 10, 10, 100, 100)]
    public void A_remembered_place_is_fitted_into_the_monitor(string description, int x, int y, int w, int h, int fx, int fy, int fw, int fh)
    {
        // The description only labels the case in the test report; the discard marks it as unused
        // on purpose.
        _ = description;
        var fitted = new WindowPlacement(x, y, w, h, true).FitInto(0, 0, 1280, 1024);
        Assert.Equal(new WindowPlacement(fx, fy, fw, fh, true), fitted);
    }

    /// <summary>
    /// Each axis is limited separately to the smaller of the request and 360 by 640, so 800 by 300
    /// gives 360 by 300.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 360, 640)]
    [InlineData(1080, 1920, 360, 640)]
    [InlineData(270, 480, 270, 480)]
    [InlineData(800, 300, 360, 300)]
    public void The_minimum_size_never_exceeds_the_size_asked_for(int w, int h, int minW, int minH) =>
        Assert.Equal((minW, minH), WindowPlacement.MinimumFor(w, h));

    /// <summary>
    /// The size is given in all three cases. A missing X or Y reads as 0, a missing Fullscreen as
    /// false, and the unknown name "Later" is passed over.
    /// </summary>
    [Theory]
    [InlineData("{\"X\":-20,\"Y\":33,\"Width\":700,\"Height\":1000,\"Fullscreen\":true}", -20, 33, 700, 1000, true)]
    [InlineData("{\n  \"Width\" : 640 ,\n  \"Height\": 900\n}\n", 0, 0, 640, 900, false)]
    [InlineData("{\"Height\":900,\"Width\":640,\"Fullscreen\":false,\"Later\":7}", 0, 0, 640, 900, false)]
    public void A_file_edited_by_hand_is_read_in_any_order_and_spacing(string content, int x, int y, int w, int h, bool fullscreen)
    {
        string path = WindowSettingsFile.PathIn(_dir);
        File.WriteAllText(path, content);
        Assert.Equal(new WindowPlacement(x, y, w, h, fullscreen), WindowSettingsFile.Load(path));
    }

    [Fact]
    public void A_placement_written_is_read_back_and_no_temporary_file_stays()
    {
        string path = WindowSettingsFile.PathIn(_dir);
        var placement = new WindowPlacement(-20, 33, 700, 1000, true);
        WindowSettingsFile.Save(path, placement);
        Assert.Equal(placement, WindowSettingsFile.Load(path));
        // The folder starts empty, so listing it shows that saving left the settings file and
        // nothing else.
        Assert.Equal(new[] { WindowSettingsFile.FileName }, Directory.GetFiles(_dir).Select(Path.GetFileName));
    }

    /// <summary>
    /// A null content means no file is written at all; the others are damaged in syntax, in type or
    /// in range.
    /// </summary>
    [Theory]
    [InlineData("missing", null)]
    [InlineData("not JSON", "{\"X\":")]
    [InlineData("a list", "[1,2,3]")]
    [InlineData("no size", "{\"X\":1,\"Y\":2}")]
    [InlineData("a size beyond any screen", "{\"X\":1,\"Y\":2,\"Width\":99999,\"Height\":500}")]
    [InlineData("a size in words", "{\"Width\":\"wide\",\"Height\":500}")]
    [InlineData("a place beyond any number", "{\"X\":1e40,\"Width\":500,\"Height\":500}")]
    [InlineData("a place too large for a whole number", "{\"X\":99999999999,\"Width\":500,\"Height\":500}")]
    [InlineData("a nested value", "{\"X\":{\"a\":1},\"Width\":500,\"Height\":500}")]
    [InlineData("fullscreen in words", "{\"Width\":500,\"Height\":500,\"Fullscreen\":\"yes\"}")]
    [InlineData("more after the object", "{\"Width\":500,\"Height\":500} {}")]
    public void A_missing_or_damaged_file_gives_no_placement(string description, string? content)
    {
        _ = description;
        string path = WindowSettingsFile.PathIn(_dir);
        if (content is not null) File.WriteAllText(path, content);
        var lines = new MemoryLogSink();
        Log.AddSink(lines);
        try
        {
            Assert.Null(WindowSettingsFile.Load(path));
        }
        finally
        {
            Log.RemoveSink(lines);
        }
        // A damaged file must be reported by a warning that names its path, so the user can find
        // it. For a missing file only the null result is checked.
        if (content is not null) Assert.Contains(lines.Lines, l => l.Level == LogLevel.Warning && l.Text.Contains(path));
    }

    [Theory]
    [InlineData(Key.F11, Key.None, true)]
    [InlineData(Key.Enter, Key.Alt, true)]
    [InlineData(Key.Enter, Key.None, false)]
    [InlineData(Key.F10, Key.None, false)]
    [InlineData(Key.Alt, Key.None, false)]
    public void The_fullscreen_shortcut(Key key, Key held, bool pressed)
    {
        var input = new InputState();
        // The held key goes down before the main one, with no frame ended in between, as when a
        // chord is typed. Key.None means nothing is held.
        if (held != Key.None) input.PressKey(held);
        input.PressKey(key);
        Assert.Equal(pressed, FullscreenShortcut.IsPressed(input));
    }
}
