using SnakeGame;

namespace Game.Bench;

/// <summary>
/// Exact bytes per logic frame in steady state, counted on the game's thread around each frame (quicker than the
/// benchmarks and frame by frame): the idle main screen, a panel shown and closed again and again, and the
/// heaviest play. Prints the total, the frames that allocated and the largest frame of each case.
/// </summary>
public static class AllocationReport
{
    public static int Run()
    {
        using (var screen = new MainScreen())
        {
            Report("main screen, idle", 600, screen.Frame);
            foreach (var panel in new[] { PanelName.Panel_Setting, PanelName.Panel_LevelList })
            {
                var panels = PanelMgr.GetInstance;
                // The first show builds the panel; the cycles after it are what is measured.
                Cycle(screen, panels, panel);
                long before = GC.GetAllocatedBytesForCurrentThread();
                panels.ShowPanel(panel);
                long show = GC.GetAllocatedBytesForCurrentThread() - before;
                Report($"{panel} shown (the show itself: {show} B)", 120, screen.Frame);
                panels.HidePanel(panel);
                Report($"{panel} closing and closed", 120, screen.Frame);
                for (int i = 0; i < 3; i++) Cycle(screen, panels, panel);
                before = GC.GetAllocatedBytesForCurrentThread();
                Cycle(screen, panels, panel);
                Console.WriteLine($"{panel}: one more cycle (show, 60 frames, close, 60 frames): {GC.GetAllocatedBytesForCurrentThread() - before} B");
            }
            ShownAndHiddenRepeatedly(screen);
            BalanceCountingUp(screen);
            FlyingAmountCycles(screen);
            EnvelopeCycles(screen);
        }
        using (var level = new HeavyLevel())
        {
            Report($"heavy level {level.Level} in play", 3600, level.Frame);
            if (!level.Playing) Console.WriteLine("  (the snake stopped playing: figure not meaningful)");
        }
        return 0;
    }

    /// <summary>
    /// The settings, the level list and the cash-fragment reward, each shown once, then each opened and closed every
    /// 30 frames in turn over 900 frames: every byte of those frames, the showing and closing frames included.
    /// </summary>
    private static void ShownAndHiddenRepeatedly(MainScreen screen)
    {
        var panels = PanelMgr.GetInstance;
        PanelName[] names = [PanelName.Panel_Setting, PanelName.Panel_LevelList, PanelName.Panel_GetCashChip];
        object[] noArgs = [];
        foreach (var name in names) Cycle(screen, panels, name);
        int frame = 0, turn = 0;
        bool open = false;
        void Step()
        {
            if (frame++ % 30 == 0)
            {
                var name = names[turn % names.Length];
                if (open) { panels.HidePanel(name); turn++; }
                else panels.ShowPanel(name, noArgs);
                open = !open;
            }
            screen.Frame();
        }
        Report("panels shown and hidden repeatedly (settings, level list, cash-fragment reward; every 30 frames)", 900, Step);
    }

    /// <summary>
    /// Money credited as an opened envelope credits it, then the balance label counting up to it (half a second):
    /// the frame that starts the count is reported apart from the frames of the count itself.
    /// </summary>
    private static void BalanceCountingUp(MainScreen screen)
    {
        var events = EventMgrHelper.Ins;
        for (int credit = 0; credit < 3; credit++)
        {
            DataManager.addMoney(0.37f + credit);
            events.PushEvent(EventDef.FlyEnd);
            long before = GC.GetAllocatedBytesForCurrentThread();
            screen.Frame();
            long start = GC.GetAllocatedBytesForCurrentThread() - before;
            // The count runs 30 frames; the one after its end writes the final amount.
            Report($"balance counting up after a credit (the frame starting it: {start} B)", 40, screen.Frame);
        }
    }

    /// <summary>
    /// The flying amount that opens after every opened envelope: shown with its amount, it credits it, flies, lands
    /// and closes itself; each cycle's bytes in all (the credit, the balance count-up and the closing included).
    /// </summary>
    private static void FlyingAmountCycles(MainScreen screen)
    {
        var panels = PanelMgr.GetInstance;
        object[] args = [0.3f, System.Numerics.Vector3.Zero];
        for (int cycle = 0; cycle < 4; cycle++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            panels.ShowPanel(PanelName.Panel_NewRed, args);
            long show = GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < 240; i++) screen.Frame();
            long all = GC.GetAllocatedBytesForCurrentThread() - before;
            string state = panels.panels.ContainsKey(PanelName.Panel_NewRed) ? " (still open!)" : "";
            Console.WriteLine($"Panel_NewRed cycle {cycle} (show, fly, land, close; 240 frames){state}: {all} B, the show itself {show} B");
        }
    }

    /// <summary>
    /// The passed level's envelope: shown, its close button due after two seconds, given up (the level flow goes on
    /// through the callback) and closed; each cycle's bytes in all. Opening it would add the flying amount's credit.
    /// </summary>
    private static void EnvelopeCycles(MainScreen screen)
    {
        var panels = PanelMgr.GetInstance;
        Action next = static () => { };
        object[] args = [RedType.common, next];
        for (int cycle = 0; cycle < 4; cycle++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            panels.ShowPanel(PanelName.Panel_Gold, args);
            long show = GC.GetAllocatedBytesForCurrentThread() - before;
            for (int i = 0; i < 150; i++) screen.Frame();
            var panel = panels.panels[PanelName.Panel_Gold];
            panel.OnClick(panel.Find("Btn_Close")!);
            for (int i = 0; i < 60; i++) screen.Frame();
            long all = GC.GetAllocatedBytesForCurrentThread() - before;
            string state = panels.panels.ContainsKey(PanelName.Panel_Gold) ? " (still open!)" : "";
            Console.WriteLine($"Panel_Gold cycle {cycle} (show, 150 frames, give up, 60 frames){state}: {all} B, the show itself {show} B");
        }
    }

    private static void Cycle(MainScreen screen, PanelMgr panels, PanelName panel)
    {
        panels.ShowPanel(panel);
        for (int i = 0; i < 60; i++) screen.Frame();
        panels.HidePanel(panel);
        for (int i = 0; i < 60; i++) screen.Frame();
    }

    private static void Report(string what, int frames, Action frame)
    {
        long total = 0, worst = 0;
        int allocating = 0, worstAt = -1;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            total += bytes;
            if (bytes > 0) allocating++;
            if (bytes > worst) (worst, worstAt) = (bytes, i);
        }
        Console.WriteLine($"{what}: {frames} frames, {total} B in all ({(double)total / frames:0.##} B a frame), {allocating} frames allocated, largest {worst} B at frame {worstAt}");
    }
}
