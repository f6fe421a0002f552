/*
 * Tests the command line at two depths. Most cases call GameOptions.Parse in this process and
 * inspect the exception's message or the parsed values; the last test launches the built program
 * and checks its exit code and standard error.
 */
using System.Diagnostics;
using SnakeGame;

namespace Game.Tests.Startup;

public class CommandLineTests
{
    [Theory]
    [InlineData("--frames", "unknown option")]
    [InlineData("--frames x", "--frames needs a whole number from 1")]
    [InlineData("--frames 0", "--frames needs a whole number from 1")]
    [InlineData("--size 540", "--size needs WIDTHxHEIGHT")]
    [InlineData("--size 50x50", "--size needs WIDTHxHEIGHT")]
    [InlineData("--server-type STAGING", "--server-type needs LOCAL, DEBUG or RELEASE")]
    [InlineData("--server-type 1", "--server-type needs LOCAL, DEBUG or RELEASE")]
    [InlineData("--server-url ftp://x", "--server-url needs an http://")]
    [InlineData("--realtime", "--realtime goes with --headless")]
    [InlineData("--headless --screenshot a.png", "--screenshot needs a window")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--bogus", "unknown option '--bogus'")]
    [InlineData("--autoplay=1", "--autoplay takes no value")]
    [InlineData("--ads maybe", "--ads needs fill, nofill or off")]
    [InlineData("--ads 1", "--ads needs fill, nofill or off")]
    public void Mistakes_are_refused_with_a_message(string line, string message)
    {
        // Arguments are split at single spaces, so no value in the rows above can contain one;
        // "--size 540" becomes an option and its value.
        var args = line.Split(' ');
        if (line == "--frames") args = new[] { "--frames" };
        var ex = Assert.Throws<OptionsException>(() => GameOptions.Parse(args));
        // The bare --frames row is matched against "needs a value", whatever message its row
        // holds.
        Assert.Contains(line == "--frames" ? "needs a value" : message, ex.Message);
    }

    [Fact]
    public void Values_are_read_in_both_spellings()
    {
        // Only --frames uses the equals form; the other values follow as separate arguments. The
        // line also covers a negative seed, which must not be taken for an option, a capital X in
        // the size and a lower-case server type.
        var o = GameOptions.Parse(new[] { "--headless", "--frames=30", "--seed", "-4", "--size", "1080X2400", "--server-type", "release", "--server-url", "http://127.0.0.1:8080", "--test", "--autoplay", "--ads", "nofill", "--offline" });
        Assert.Equal((true, 30L, -4, 1080, 2400, ServerType.RELEASE, "http://127.0.0.1:8080", true, true),
            (o.Headless, o.Frames, o.Seed, o.Width, o.Height, o.ServerType, o.ServerUrl, o.Test, o.Autoplay));
        Assert.Equal((AdsMode.nofill, true), (o.Ads, o.Offline));
    }

    [Theory]
    [InlineData("--frames nope", "--frames needs a whole number")]
    [InlineData("--script /no/such/script.jsonl", "script file '/no/such/script.jsonl' does not exist")]
    public void The_program_exits_with_2_and_says_why(string line, string message)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "SnakeCash.dll");
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true };
        start.ArgumentList.Add(exe);
        foreach (var a in line.Split(' ')) start.ArgumentList.Add(a);
        using var process = Process.Start(start)!;
        // Standard error is drained before the wait, because a child blocked on a full pipe would
        // never exit.
        string stderr = process.StandardError.ReadToEnd();
        Assert.True(process.WaitForExit(60_000), "the program did not exit");
        Assert.Equal(2, process.ExitCode);
        Assert.Contains(message, stderr);
    }
}
