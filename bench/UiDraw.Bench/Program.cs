// A measured run, not a pass/fail test: the interface pass drawing a screen of 200 pictures and 100 texts,
// against a bare raylib loop drawing the same quads and texts from the same atlas and font, in one process.
// Run under a display: xvfb-run -a dotnet run -c Release --project bench/UiDraw.Bench [-- frames]
using System.Diagnostics;
using System.Numerics;
using Engine.Desktop;
using Engine.Hosting;
using Engine.Resources;
using Engine.Scene;
using Engine.Text;
using Engine.UI;
using Raylib_cs;
using static Raylib_cs.Raylib;

int frames = args.Length > 0 ? int.Parse(args[0]) : 900;
const int Width = 540, Height = 960, Images = 200, Texts = 100;
var assets = new AssetStore(Path.Combine(AppContext.BaseDirectory, "assets"));
string[] spriteNames = { "UI/btn_yellow", "UI/coin", "UI/red_envelope_small", "UI/icon_star" };
var sprites = spriteNames.Select(n => assets.Sprites.Find(n) ?? throw new InvalidOperationException($"missing sprite {n}")).ToArray();
var font = assets.Load<FontAsset>("Fonts/NotoSansSC-Regular")!;
string[] words = { "余额 ¥12.34", "恭喜获得", "第12关", "提现", "开心收下" };

// ---- the game's interface pass ----
var world = new World(seed: 1) { Assets = assets, ScreenWidth = Width, ScreenHeight = Height };
var canvas = world.CreateNode("Canvas");
canvas.AddComponent<RectTransform>().SizeDelta = Canvas.DefaultReferenceSize;
canvas.AddComponent<Canvas>();
var layout = new Random(7);
for (int i = 0; i < Images; i++)
{
    var n = world.CreateNode("img" + i, canvas);
    var r = n.AddComponent<RectTransform>();
    r.SizeDelta = new Vector2(120, 90);
    r.AnchoredPosition = new Vector2(layout.Next(-480, 480), layout.Next(-900, 900));
    n.AddComponent(new Engine.UI.Image { Sprite = sprites[i % sprites.Length] });
}
for (int i = 0; i < Texts; i++)
{
    var n = world.CreateNode("txt" + i, canvas);
    var r = n.AddComponent<RectTransform>();
    r.SizeDelta = new Vector2(320, 60);
    r.AnchoredPosition = new Vector2(layout.Next(-380, 380), layout.Next(-900, 900));
    n.AddComponent(new Engine.UI.Text { Value = words[i % words.Length], FontSize = 36, Wrap = false });
}
var host = new DesktopHost();
host.Run(world, new HostOptions { Width = Width, Height = Height, Frames = frames, MaxFps = 0, Title = "interface pass" });
var game = host.LastRunStats!;
world.Dispose();

// ---- a bare raylib loop drawing the same ----
SetTraceLogLevel(TraceLogLevel.Warning);
InitWindow(Width, Height, "bare loop");
SetTargetFPS(0);
var atlas = LoadTexture(sprites[0].Texture.File);
SetTextureFilter(atlas, TextureFilter.Trilinear);
var codepoints = FontCharset.Load(font.File).ToArray();
var rfont = LoadFontEx(font.File, 24, codepoints, codepoints.Length);
float scale = Width / 1080f;
layout = new Random(7);
var quads = Enumerable.Range(0, Images).Select(i =>
{
    var s = sprites[i % sprites.Length];
    var centre = new Vector2((layout.Next(-480, 480) + 540) * scale, (960 - layout.Next(-900, 900)) * scale);
    return (src: new Rectangle(s.X, s.Y, s.Width, s.Height), dst: new Rectangle(centre.X - 60 * scale, centre.Y - 45 * scale, 120 * scale, 90 * scale));
}).ToArray();
var labels = Enumerable.Range(0, Texts).Select(i => (text: words[i % words.Length], at: new Vector2((layout.Next(-380, 380) + 540 - 160) * scale, (960 - layout.Next(-900, 900) - 30) * scale))).ToArray();
var sw = Stopwatch.StartNew();
for (int f = 0; f < frames && !WindowShouldClose(); f++)
{
    BeginDrawing();
    ClearBackground(new Color(48, 77, 120, 255));
    foreach (var q in quads) DrawTexturePro(atlas, q.src, q.dst, Vector2.Zero, 0f, Color.White);
    foreach (var l in labels) DrawTextEx(rfont, l.text, l.at, 36 * scale, 0f, Color.White);
    EndDrawing();
}
double bareFps = frames / sw.Elapsed.TotalSeconds;
UnloadFont(rfont);
UnloadTexture(atlas);
CloseWindow();

Console.WriteLine($"interface pass: {game.AverageFps:F1} fps ({game.DrawnFrames} frames, worst {game.WorstFrameMilliseconds:F1} ms)");
// Bytes are exact where times are not: a drawn frame of texts that did not change allocates nothing.
Console.WriteLine($"interface pass: {game.Times.AllocatingFrames} of {game.DrawnFrames} drawn frames allocated, {game.Times.AllocatedBytes} B in all");
Console.WriteLine($"bare raylib loop: {bareFps:F1} fps");
Console.WriteLine($"ratio (interface / bare): {game.AverageFps / bareFps:F2}");
