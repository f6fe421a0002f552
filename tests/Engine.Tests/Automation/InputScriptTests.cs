/*
 * Exercises input scripts, JSON lines that say what the pointer, the keys or the quit request do
 * at a given frame or time. InputScript.Parse turns lines into a script or throws, and
 * ScriptPlayer feeds its actions into a world's input. The playing tests share one loop order:
 * BeforeFrame, Tick, read the input, EndFrame. Actions have to be in place before the tick they
 * belong to, and the one-frame down and up states must be read before EndFrame.
 */
using System.Numerics;
using Engine.Automation;
using Engine.Input;
using Engine.Scene;

namespace Engine.Tests.Automation;

public class InputScriptTests
{
    [Theory]
    [InlineData("{\"frame\":1,\"pointer\":\"sideways\",\"x\":1,\"y\":2}", "line 1: \"pointer\" must be")]
    [InlineData("{\"pointer\":\"down\",\"x\":1,\"y\":2}", "exactly one of \"frame\" or \"time\"")]
    [InlineData("{\"frame\":1,\"time\":2,\"quit\":true}", "exactly one of")]
    [InlineData("{\"frame\":-3,\"quit\":true}", "\"frame\" must be a whole number")]
    [InlineData("{\"frame\":1,\"pointer\":\"down\",\"x\":\"a\",\"y\":2}", "\"x\" must be a number")]
    [InlineData("{\"frame\":1,\"key\":\"Banana\"}", "unknown key \"Banana\"")]
    [InlineData("{\"frame\":1,\"key\":\"Ctrl+Enter\"}", "unknown key \"Ctrl+Enter\"")]
    [InlineData("{\"frame\":1,\"key\":\"Alt+\"}", "unknown key \"Alt+\"")]
    [InlineData("{\"frame\":1,\"key\":\"Alt+Alt\"}", "unknown key \"Alt+Alt\"")]
    [InlineData("{\"frame\":1,\"click\":\"\"}", "\"click\" needs a control name")]
    [InlineData("{\"frame\":1}", "expected one of")]
    [InlineData("[1,2]", "expected a JSON object")]
    [InlineData("{frame:1}", "not valid JSON")]
    public void Bad_lines_are_refused_with_the_line_and_the_reason(string line, string message)
    {
        var ex = Assert.Throws<ScriptFormatException>(() => InputScript.Parse(new[] { line }));
        Assert.Contains(message, ex.Message);
    }

    [Fact]
    public void Actions_play_into_the_input_of_their_frame_or_time()
    {
        var script = InputScript.Parse(new[]
        {
            "# a tap, a drag and a key",
            "{\"frame\":2,\"pointer\":\"down\",\"x\":10,\"y\":20}",
            "{\"frame\":3,\"pointer\":\"move\",\"x\":30,\"y\":40}",
            "{\"time\":0.05,\"pointer\":\"up\",\"x\":30,\"y\":40}",
            "{\"frame\":5,\"key\":\"d\"}",
            "{\"frame\":7,\"quit\":true}",
        });
        using var world = new World();
        var player = new ScriptPlayer(script);
        var seen = new List<string>();
        // Only the script's quit action ends this loop; without that line the test would never
        // finish. The condition is checked between frames, so frame 7 still ticks in full and the
        // final count is 7.
        while (!world.QuitRequested)
        {
            player.BeforeFrame(world);
            world.Tick(1 / 60f);
            var i = world.Input;
            if (i.PointerDown) seen.Add($"{world.Clock.FrameCount}:down@{i.PointerPosition}");
            if (i.PointerUp) seen.Add($"{world.Clock.FrameCount}:up@{i.PointerPosition}");
            if (i.GetKeyDown(Key.D)) seen.Add($"{world.Clock.FrameCount}:D");
            i.EndFrame();
        }
        // 0.05 s is passed after frame 3 (t = 0.05), so the release lands in frame 4.
        Assert.Equal(new[] { "2:down@<10, 20>", "4:up@<30, 40>", "5:D" }, seen);
        Assert.Equal(7, world.Clock.FrameCount);
    }

    private sealed class OneButton : IControlLocator
    {
        /// <summary>
        /// A null answer stands for a control that is not on screen; the click test relies on it
        /// for its second line.
        /// </summary>
        public Vector2? FindControlCentre(string name) => name == "Btn_Enter" ? new Vector2(270, 800) : null;
    }

    [Fact]
    public void A_click_presses_on_the_control_and_releases_in_the_next_frame()
    {
        // Both clicks fall in frame 1. The one whose control cannot be found must neither throw
        // nor add pointer events, so the expected list holds a single press and release at the
        // centre the locator gave.
        var script = InputScript.Parse(new[] { "{\"frame\":1,\"click\":\"Btn_Enter\"}", "{\"frame\":1,\"click\":\"Btn_Missing\"}" });
        using var world = new World();
        var player = new ScriptPlayer(script) { Locator = new OneButton() };
        var events = new List<string>();
        for (int f = 0; f < 3; f++)
        {
            player.BeforeFrame(world);
            world.Tick(1 / 60f);
            if (world.Input.PointerDown) events.Add($"down@{world.Input.PointerPosition}");
            if (world.Input.PointerUp) events.Add($"up@{world.Input.PointerPosition}");
            world.Input.EndFrame();
        }
        Assert.Equal(new[] { "down@<270, 800>", "up@<270, 800>" }, events);
    }

    [Fact]
    public void A_chord_holds_its_modifier_through_the_key_frame_and_lets_go_before_the_next()
    {
        // Enter follows in the very next frame on purpose. If Alt were still held, the second
        // entry would read "with Alt"; if Enter had not been let go, there would be no new press
        // to record.
        var script = InputScript.Parse(new[] { "{\"frame\":2,\"key\":\"Alt+Enter\"}", "{\"frame\":3,\"key\":\"Enter\"}" });
        using var world = new World();
        var player = new ScriptPlayer(script);
        var seen = new List<string>();
        // Four frames run although the last action belongs to frame 3, and Finished is read only
        // after them.
        for (int f = 0; f < 4; f++)
        {
            player.BeforeFrame(world);
            world.Tick(1 / 60f);
            var i = world.Input;
            if (i.GetKeyDown(Key.Enter)) seen.Add($"{world.Clock.FrameCount}:Enter{(i.GetKey(Key.Alt) ? " with Alt" : "")}");
            i.EndFrame();
        }
        Assert.Equal(new[] { "2:Enter with Alt", "3:Enter" }, seen);
        Assert.True(player.Finished);
    }
}
