using Engine.Resources;
using Engine.Scene;

namespace SnakeGame;

/// <summary>Names a font for the texts of a node; it has no behaviour of its own.</summary>
public sealed class UIFont : Component
{
    public FontAsset? UseFont;
}
