namespace SnakeGame;

/// <summary>
/// Watches internet reachability for the whole run, every 0.5 s from its start. The check itself and the
/// network panel come with the reachability work.
/// </summary>
public sealed class NetWorkeTemp : SingletonObject<NetWorkeTemp>
{
    public bool isOpen;

    /// <summary>The --offline option of this run: the watch then sees no connection whatever the machine has.</summary>
    public static bool CommandLineOffline;

    public override void Spawn() => InvokeRepeating(networkIsOk, 0f, 0.5f);

    public void networkIsOk() { }
}
