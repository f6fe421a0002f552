using System.Globalization;
using Engine.Scene;
using Engine.UI;

namespace Engine.Tests.UI;

/// <summary>
/// A label's text set as a string or as characters copied into its own buffer reads the same either way, and its
/// version (what the renderer keeps its layout by) moves exactly when what it shows changes.
/// </summary>
public sealed class TextCharsTests
{
    /// <summary>Steps: "s:TEXT" sets the string, "c:TEXT" copies characters in; then what it reads and whether the version moved.</summary>
    public static TheoryData<string[], string, bool[]> Steps => new()
    {
        { ["c:1.25"], "1.25", [true] },
        { ["s:1.25", "c:1.25"], "1.25", [true, false] },
        { ["c:1.25", "s:1.25"], "1.25", [true, false] },
        { ["c:9.99", "c:10.00", "c:100.00", "c:5"], "5", [true, true, true, true] },
        { ["c:100.00", "c:7.5", "c:7.5"], "7.5", [true, true, false] },
        { ["c:3", "s:", "c:"], "", [true, true, false] },
        { ["c:"], "", [false] },
        { ["s:余额", "c:余额 1.00", "s:余额"], "余额", [true, true, true] },
    };

    [Theory]
    [MemberData(nameof(Steps))]
    public void Characters_and_strings_read_the_same_and_move_the_version_only_on_a_change(string[] steps, string reads, bool[] moved)
    {
        using var world = new World(1);
        var text = world.CreateNode("label").AddComponent<Engine.UI.Text>();
        for (int i = 0; i < steps.Length; i++)
        {
            int version = text.Version;
            string value = steps[i][2..];
            if (steps[i][0] == 's') text.Value = value;
            else text.SetChars(value);
            Assert.True(moved[i] == (text.Version != version), $"step {i} ({steps[i]}): version moved {text.Version != version}");
            Assert.Equal(value, text.Chars.ToString());
        }
        Assert.Equal(reads, text.Value);
    }

    [Fact]
    public void A_string_read_during_a_count_is_not_changed_by_the_next_amount()
    {
        using var world = new World(1);
        var text = world.CreateNode("label").AddComponent<Engine.UI.Text>();
        text.ShowNumber(9.5f, "f2", CultureInfo.InvariantCulture);
        string seen = text.Value;
        text.ShowNumber(10.25f, "f2", CultureInfo.InvariantCulture);

        Assert.Equal("9.50", seen);
        Assert.Equal("10.25", text.Value);
        Assert.Same(text.Value, text.Value);
    }
}
