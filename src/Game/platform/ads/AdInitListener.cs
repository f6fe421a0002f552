namespace SnakeGame;

/// <summary>
/// Hears the ad network's initialisation and runs one completion on success. The game never makes one: the
/// host initialises the network with the application id and key before the game runs.
/// </summary>
public sealed class AdInitListener : IAdInitCallback
{
    public const string TAG = nameof(AdInitListener);

    private readonly Action? _completion;

    public AdInitListener(Action? completion) => _completion = completion;

    public void onSuccess()
    {
        LogUtil.Log(TAG, "ad init success");
        _completion?.Invoke();
    }

    public void onFail(string message) => LogUtil.Log(TAG, "ad init fail>>>" + message);
}
