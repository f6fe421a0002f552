namespace SnakeGame;

/// <summary>The ad network's answer to its initialisation with the application id and key.</summary>
public interface IAdInitCallback
{
    void onSuccess();
    void onFail(string message);
}
