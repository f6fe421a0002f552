namespace Engine.Desktop;

/// <summary>
/// Turns the real time between drawn frames into whole fixed logic steps: the game's rules assume 60 steps a
/// second whatever the display's rate. Time left over carries to the next frame. A frame may catch up a few
/// steps, but a longer gap (the window was dragged, minimised or the machine stalled) runs one step and
/// forgets the rest, so the game does not leap forward after the pause.
/// </summary>
internal sealed class StepPacer
{
    // Frame times are sums of doubles: without this slack, a frame of exactly one step would now and then
    // fall a hair short and run none, and the next would run two.
    private const double Slack = 1e-4;

    private readonly double _step;
    private readonly int _maxSteps;
    private double _carried;
    private bool _restart = true;

    public StepPacer(double step, int maxStepsPerFrame)
    {
        if (step <= 0) throw new ArgumentOutOfRangeException(nameof(step));
        if (maxStepsPerFrame < 1) throw new ArgumentOutOfRangeException(nameof(maxStepsPerFrame));
        _step = step;
        _maxSteps = maxStepsPerFrame;
    }

    /// <summary>Makes the next frame run exactly one step, whatever time has passed (start, focus regained).</summary>
    public void Restart() => _restart = true;

    /// <summary>The number of logic steps to run for a drawn frame that took <paramref name="elapsedSeconds"/>.</summary>
    public int Advance(double elapsedSeconds)
    {
        if (_restart || elapsedSeconds > _step * _maxSteps)
        {
            _restart = false;
            _carried = 0;
            return 1;
        }
        if (double.IsNaN(elapsedSeconds) || elapsedSeconds < 0) elapsedSeconds = 0;
        _carried += elapsedSeconds;
        int steps = (int)Math.Min(_maxSteps, Math.Floor(_carried / _step + Slack));
        _carried = Math.Max(0, _carried - steps * _step);
        return steps;
    }
}
