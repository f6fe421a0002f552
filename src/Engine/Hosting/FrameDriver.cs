using Engine.Scene;

namespace Engine.Hosting;

/// <summary>
/// One logic frame as every host runs it: scripted and automated input, the world's tick with the fixed step,
/// then the per-frame input edges cleared. Shared so that a window and a headless run step the game identically.
/// </summary>
public sealed class FrameDriver
{
    private readonly World _world;
    private readonly HostOptions _options;

    public FrameDriver(World world, HostOptions options)
    {
        _world = world;
        _options = options;
    }

    /// <summary>True once the world asked to quit or the frame budget is spent.</summary>
    public bool Done => _world.QuitRequested || (_options.Frames > 0 && _world.Clock.FrameCount >= _options.Frames);

    public void Step()
    {
        _options.Script?.BeforeFrame(_world);
        _options.Autopilot?.BeforeFrame(_world);
        _world.Tick(HostOptions.FixedStep);
        _world.Input.EndFrame();
    }
}
