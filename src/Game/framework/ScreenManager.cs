namespace SnakeGame;

/// <summary>Sizes the main camera for the screen: phones taller than 2:1 see a little more of the field.</summary>
public sealed class ScreenManager : SingletonObject<ScreenManager>
{
    public void TcsInit()
    {
        var camera = World.MainCamera;
        if (camera is null)
        {
            Engine.Logging.Log.Warn("ScreenManager: no main camera to size");
            return;
        }
        camera.OrthographicSize = OrthographicSizeFor(World.ScreenWidth, World.ScreenHeight);
    }

    /// <summary>5 when width / height is above 0.5, otherwise 6.</summary>
    public static float OrthographicSizeFor(int width, int height)
    {
        float aspect = height == 0 ? 1f : (float)width / height;
        return aspect > 0.5f ? 5f : 6f;
    }
}
