using System.Diagnostics;
using TextureGen.Art;
using TextureGen.Output;
using TextureGen.Preview;
using UiArtGen.Raster;

// Draws the textures and colour materials of the snake levels into the assets folder:
//   Prop/Img/ic_ba1..3 (floors), Prop/Img/1..3/1..2 (obstacle skins), Prop/Img/qiu_1..3 (balls),
//   Prop/Img/she, she_bizui, she_zhangzui, she_yun, siwang (faces), mat/prop0..7 (colour materials).
// Nothing is random and nothing depends on the clock, so every run writes the same bytes.

if (args.Length is not (1 or 3) || args[0] is "-h" or "--help" || (args.Length == 3 && args[1] != "--sheet"))
{
    Console.Error.WriteLine("""
        usage: TextureGen <assets-dir> [--sheet <review.png>]

        Draws the level textures and the props' colour materials into <assets-dir>.
        --sheet  also writes review pictures <review>-1.png, -2.png, -3.png (not for committing)

        From the repository root:  dotnet run --project tools/TextureGen -- assets
        """);
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}

string assets = args[0];
string? sheetPath = args.Length == 3 ? args[2] : null;
var clock = Stopwatch.StartNew();

var textures = TextureList.All().Select(make => make()).ToList();
foreach (var dup in textures.GroupBy(t => t.ResourcePath).Where(g => g.Count() > 1))
{
    Console.Error.WriteLine($"error: texture '{dup.Key}' is drawn {dup.Count()} times; nothing written");
    return 1;
}

long total = 0;
foreach (var t in textures)
{
    var file = Path.Combine(assets, t.ResourcePath + ".png");
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    var png = Png.Encode(t.Rgba, t.Width, t.Height);
    File.WriteAllBytes(file, png);
    total += png.Length;
    Console.WriteLine($"{t.ResourcePath + ".png",-28} {t.Width}x{t.Height}  {png.Length / 1024.0,6:0.0} KB");
}
foreach (var (name, json) in MaterialFiles.All())
{
    var file = Path.Combine(assets, name);
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, json);
    total += json.Length;
}
Console.WriteLine($"{textures.Count} textures and {LevelPalette.PropColours.Length} materials, {total / 1024.0:0} KB in {clock.Elapsed.TotalSeconds:0.0} s");

if (sheetPath is not null)
{
    foreach (var file in ContactSheet.Write(sheetPath, textures)) Console.WriteLine($"review sheet: {file}");
}
return 0;
