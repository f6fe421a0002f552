using Engine.Text;

namespace Engine.Tests.Text;

/// <summary>A line that starts inside a Latin word is a word broken in two; breaks at spaces and between CJK characters are not.</summary>
public sealed class WordBreakTests
{
    [Theory]
    [InlineData("Open", new[] { 0, 3 }, true)]
    [InlineData("Come back", new[] { 0, 5 }, false)]
    [InlineData("10 yuan", new[] { 0, 3 }, false)]
    [InlineData("P40", new[] { 0, 2 }, true)]
    [InlineData("开始游戏", new[] { 0, 2 }, false)]
    [InlineData("(0/3)", new[] { 0, 2 }, false)]
    [InlineData("One line", new[] { 0 }, false)]
    public void A_line_starting_inside_a_word_breaks_it(string text, int[] starts, bool breaks)
    {
        var lines = starts.Select((s, i) => new TextLine(s, (i + 1 < starts.Length ? starts[i + 1] : text.Length) - s, 0f)).ToList();
        Assert.Equal(breaks, TextLayout.BreaksInsideWord(text, lines));
    }
}
