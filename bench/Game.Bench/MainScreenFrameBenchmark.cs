using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Jobs;
using SnakeGame;

namespace Game.Bench;

/// <summary>
/// Logic frames of the main screen in steady state, idle and with a panel open over it, and a panel shown and
/// closed again (a cycle of opening, a second of showing, closing and the frames until it is gone): bytes per frame
/// and per cycle. A panel shown before keeps nothing of its copy, but its skin comes from the parsed template.
/// </summary>
[MemoryDiagnoser]
[SimpleJob(RuntimeMoniker.Net10_0, warmupCount: 3, iterationCount: 10)]
public class MainScreenFrameBenchmark
{
    private MainScreen _screen = null!;

    [Params(PanelName.None, PanelName.Panel_Setting, PanelName.Panel_LevelList)]
    public PanelName Panel { get; set; }

    [GlobalSetup(Target = nameof(Frame))]
    public void SetupFrame()
    {
        _screen = new MainScreen();
        if (Panel != PanelName.None)
        {
            PanelMgr.GetInstance.ShowPanel(Panel);
            for (int i = 0; i < 120; i++) _screen.Frame();
        }
    }

    [GlobalSetup(Target = nameof(ShowAndClose))]
    public void SetupCycle()
    {
        _screen = new MainScreen();
        if (Panel != PanelName.None) ShowAndClose();
    }

    [GlobalCleanup]
    public void Cleanup() => _screen.Dispose();

    [Benchmark]
    public void Frame() => _screen.Frame();

    [Benchmark]
    public void ShowAndClose()
    {
        if (Panel == PanelName.None) return;
        var panels = PanelMgr.GetInstance;
        panels.ShowPanel(Panel);
        for (int i = 0; i < 60; i++) _screen.Frame();
        panels.HidePanel(Panel);
        for (int i = 0; i < 60; i++) _screen.Frame();
    }
}
