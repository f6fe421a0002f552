using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare raylib window of the game's size: it opens, draws one cleared frame and closes. Its first frame, counted
// from the process's start as the game counts its own (the game's trace and log say "start-up: first frame"), is
// the reference for how soon the game's first frame may come. measure.sh runs both in turn.
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(540, 960, "first frame");
BeginDrawing();
ClearBackground(Color.SkyBlue);
EndDrawing();
// Read as the game's StartupClock reads it; the bare window stays free of the engine's assemblies.
using (var self = Process.GetCurrentProcess())
    Console.WriteLine($"first frame {(DateTime.Now - self.StartTime).TotalSeconds:0.000} s after the process started");
CloseWindow();
