using System.Numerics;
using Engine.Resources;
using Engine.Text;
using Engine.UI;

namespace SnakeGame;

/// <summary>One floating tip: sizes its background to the text, rises and fades, then removes itself.</summary>
public sealed class TipsView : Engine.Scene.Component
{
    public const string DefaultFont = "Fonts/NotoSansSC-Regular";

    public void StartTips(string content)
    {
        var label = Node.FindChildPath("TipsSprite/Label")?.GetComponent<Text>();
        var sprite = Node.FindChildPath("TipsSprite")?.GetComponent<RectTransform>();
        if (label is not null)
        {
            label.Value = content;
            sprite?.SetSize(new Vector2(CalculateLengthOfText(content, label), 2f * label.FontSize));
        }
        var fade = Node.GetComponent<TweenAlpha>();
        if (fade is not null) fade.onFinished = ReturnPlayStop;
        Node.GetComponent<TweenPosition>()?.PlayForward();
        fade?.PlayForward();
    }

    /// <summary>Twice the sum of the font's advances of every character at the text's size.</summary>
    public int CalculateLengthOfText(string message, Text tex)
    {
        var font = tex.Font ?? World.Assets.Load<FontAsset>(DefaultFont);
        if (font is null) return 0;
        var metrics = FontMetrics.Load(font.File);
        float total = 0f;
        foreach (var c in message) total += metrics.Advance(c, tex.FontSize);
        return (int)MathF.Round(2f * total);
    }

    public void ReturnPlayStop() => Node.Destroy();
}
