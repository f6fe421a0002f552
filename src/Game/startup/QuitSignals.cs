using System.Runtime.InteropServices;
using Engine.Logging;
using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// SIGTERM and Ctrl+C (SIGINT) end a run as the window's close button does: the frame loop stops after its frame,
/// the trace gets its end, the store closes and the embedded server stops, and the exit status is the run's own
/// (0). A second signal while that is under way is left to the runtime, which ends the process at once.
/// </summary>
public sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private int _received;

    public QuitSignals(World world)
    {
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, context =>
                {
                    if (Interlocked.Increment(ref _received) > 1) return;
                    context.Cancel = true;
                    Log.WriteTo(world.Logs, LogLevel.Info, $"{context.Signal} received: closing the game");
                    world.RequestQuit();
                }));
            }
            catch (PlatformNotSupportedException)
            {
                // A platform without this signal: nothing sends it.
            }
        }
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
        _registrations.Clear();
    }
}
