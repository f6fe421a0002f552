using System.Diagnostics;

namespace Engine.Diagnostics;

/// <summary>
/// Seconds since this process started, as the operating system counts them (so the runtime's own start is
/// included): the yardstick of start-up figures, read the same way by the game and by a bare window beside it.
/// </summary>
public static class StartupClock
{
    public static double SecondsSinceProcessStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalSeconds;
    }

    /// <summary>
    /// Logs a start-up milestone with its time since the process started, as a debug line (so the trace has it,
    /// and --verbose shows it): a wall-clock figure, kept out of the trace's own records, which replay alike.
    /// </summary>
    public static void Mark(string milestone) =>
        Logging.Log.Debug(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"start-up: {milestone} {SecondsSinceProcessStart():0.000} s after the process started"));
}
