using Engine.Scene;

namespace SnakeGame;

/// <summary>The tags the level game's contacts compare, and the lookup of the prop a touched part belongs to.</summary>
public static class SnakeTags
{
    public const string Wall = "wall";
    public const string Obstacle = "obstacle";
    public const string Ball = "ball";
    public const string Prop = "prop";
    public const string Flag = "qi";

    /// <summary>The <see cref="SnakeGame.Prop"/> on the node or, failing that, on the nearest of its parents.</summary>
    public static Prop? FindProp(Node node)
    {
        for (Node? n = node; n is not null; n = n.Parent)
        {
            var prop = n.GetComponent<Prop>();
            if (prop is not null) return prop;
        }
        return null;
    }
}
