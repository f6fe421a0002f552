namespace SnakeGame;

/// <summary>The base URLs of the three game-server environments, from the build settings, without a trailing "/".</summary>
public static class HttpConstant
{
    public static string XF_LOCAL => Trim(BuildSettings.Current.ServerUrlLocal);
    public static string DEBUG_URL => Trim(BuildSettings.Current.ServerUrlDebug);
    public static string RELEASE_URL => Trim(BuildSettings.Current.ServerUrlRelease);

    private static string Trim(string url) => url.TrimEnd('/');
}
