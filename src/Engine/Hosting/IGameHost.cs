using Engine.Scene;

namespace Engine.Hosting;

/// <summary>Runs a world until it quits or its frame budget is spent; the window host also draws it.</summary>
public interface IGameHost
{
    /// <summary>Runs the loop and returns the world's exit code.</summary>
    int Run(World world, HostOptions options);
}
