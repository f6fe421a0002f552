using Raylib_cs;
using static Raylib_cs.Raylib;

// A bare raylib window of the game's size: it opens, draws one cleared frame and closes. Timed as a whole process
// beside `SnakeCash --frames 1`, it is the reference for how soon the game's first frame may come.
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(540, 960, "first frame");
BeginDrawing();
ClearBackground(Color.SkyBlue);
EndDrawing();
CloseWindow();
