namespace SnakeGame;

/// <summary>The client for the ad-conversion reporting and WeChat token services; its requests come with the server work.</summary>
public sealed class OtherHttpClient : SingletonObject<OtherHttpClient>
{
}
