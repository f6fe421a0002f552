/*
 * Checks two text helpers: LogUtil, which writes tagged lines to the captured log at a given
 * level, and DictionaryEx, which turns property values into strings. The logging test needs a
 * TestWorld to capture its lines; the conversion test needs no world.
 */
using Engine.Logging;
using SnakeGame;

namespace Game.Tests.Framework;

public class LoggingTests
{
    [Fact]
    public void Tagged_lines_go_out_at_their_level_plain_ones_as_debug_until_the_switch_is_off()
    {
        using var t = new TestWorld();
        try
        {
            LogUtil.Log("HttpClient", "responseCode:200");
            LogUtil.Warn("AdManager", 3);
            LogUtil.Error("Day2Open", "late");
            // The switch is static and outlives this test, so the finally block turns it back on
            // even when a call throws.
            LogUtil.setLogDebug(false);
            LogUtil.Log("HttpClient", "hidden");
            LogUtil.Warn("HttpClient", "hidden");
            LogUtil.Error("HttpClient", "hidden");
        }
        finally { LogUtil.setLogDebug(true); }

        // The whole list is compared, so a line written while the switch was off would fail the
        // test.
        Assert.Equal(new[]
        {
            (LogLevel.Debug, "HttpClient>>>>responseCode:200"),
            (LogLevel.Warning, "AdManager>>>>3"),
            (LogLevel.Error, "Day2Open>>>>late"),
        }, t.LogLines.Lines);
    }

    /// <summary>
    /// A null map becomes an empty one, so callers need no null check on the result.
    /// </summary>
    public static TheoryData<Dictionary<string, object>?, Dictionary<string, string>> PropertyMaps => new()
    {
        { new Dictionary<string, object> { ["Level_ID"] = 12 }, new Dictionary<string, string> { ["Level_ID"] = "12" } },
        { null, new Dictionary<string, string>() },
        { new Dictionary<string, object> { ["money"] = 1.5f, ["ok"] = true, ["name"] = "红包" },
          new Dictionary<string, string> { ["money"] = "1.5", ["ok"] = "True", ["name"] = "红包" } },
    };

    [Theory]
    [MemberData(nameof(PropertyMaps))]
    public void Property_maps_turn_into_texts(Dictionary<string, object>? input, Dictionary<string, string> expected) =>
        Assert.Equal(expected, DictionaryEx.GetKeysObjToStr(input));
}
