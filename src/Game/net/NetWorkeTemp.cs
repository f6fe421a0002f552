namespace SnakeGame;

/// <summary>
/// Watches internet reachability for the whole run, every 0.5 s from its start. The check itself and the
/// network panel come with the reachability work.
/// </summary>
public sealed class NetWorkeTemp : SingletonObject<NetWorkeTemp>
{
    public bool isOpen;

    public override void Spawn() => InvokeRepeating(networkIsOk, 0f, 0.5f);

    public void networkIsOk() { }
}
