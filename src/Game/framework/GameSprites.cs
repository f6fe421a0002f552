using Engine.Resources;

namespace SnakeGame;

/// <summary>
/// Finds the pictures the game names below "Game/" (the carp, the banknote pieces). They ship in the interface
/// atlas so that a panel draws from one texture, as regions named after their path below "Game/" with "/"
/// written as "_": "Game/flsh3" is "UI/flsh3", "Game/yiyuan/bg_0" is "UI/yiyuan_bg_0". A file at the path
/// itself, if one is ever shipped, comes first.
/// </summary>
public static class GameSprites
{
    private const string GamePrefix = "Game/";

    public static string AtlasName(string path) =>
        path.StartsWith(GamePrefix, StringComparison.Ordinal) ? "UI/" + path[GamePrefix.Length..].Replace('/', '_') : path;

    public static Sprite? Load(string path)
    {
        var assets = Engine.Scene.World.Current?.Assets;
        if (assets is null) return null;
        var sprite = assets.Load<Sprite>(path) ?? assets.Load<Sprite>(AtlasName(path));
        if (sprite is null) LogUtil.Warn("GameSprites", "no picture " + path);
        return sprite;
    }
}
