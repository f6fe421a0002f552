namespace Engine.Hosting;

/// <summary>
/// A host whose window can open before the run it will show exists: the window's opening (a good share of a
/// start-up) then overlaps the run's preparation on another thread. <see cref="OpenEarly"/> is called on the
/// thread that later calls <see cref="IGameHost.Run"/>; without it, Run opens the window itself.
/// </summary>
public interface IOpensEarly : IGameHost
{
    /// <summary>Opens the window with the size, title, icon and place of <paramref name="options"/>; false when it cannot (Run then tries again and reports).</summary>
    bool OpenEarly(HostOptions options);

    /// <summary>Starts readying the first screen's files listed in <paramref name="options"/>; callable from any thread.</summary>
    void PrepareFirstScreen(HostOptions options);

    /// <summary>Closes a window opened early for a run that will not come (its start failed).</summary>
    void CloseEarly();
}
