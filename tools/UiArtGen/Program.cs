using System.Diagnostics;
using UiArtGen;
using UiArtGen.Art;
using UiArtGen.Atlas;
using UiArtGen.Raster;

// Draws the interface sprites from shapes and packs them into atlas textures:
//   <out>/ui_atlas_first.* (what the first screen shows), <out>/ui_atlas.png + <out>/ui_atlas.atlas.json
//   (and ui_atlas2.* if one texture is not enough).
// Nothing is random and nothing depends on the clock, so every run writes the same bytes.

const string TextureName = "ui_atlas";

// The program's icon: UiArtGen --icon <file.png> (a 256 x 256 picture for the window and the desktop entry).
if (args is ["--icon", var iconPath])
{
    var icon = new Canvas(AppIcon.Size, AppIcon.Size);
    AppIcon.Draw(icon);
    Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(iconPath))!);
    File.WriteAllBytes(iconPath, Png.Encode(icon.ToRgba8(), AppIcon.Size, AppIcon.Size));
    Console.WriteLine($"{iconPath}  {AppIcon.Size}x{AppIcon.Size}");
    return 0;
}

if (args.Length is not (1 or 3) || args[0] is "-h" or "--help" || (args.Length == 3 && args[1] != "--sheet"))
{
    Console.Error.WriteLine("""
        usage: UiArtGen <output-dir> [--sheet <review.png>]
               UiArtGen --icon <icon.png>

        Draws the interface art and writes <output-dir>/ui_atlas.png with its index ui_atlas.atlas.json.
        --sheet  also writes a review picture of every sprite on grey and dark backdrops (not for committing)

        --icon   writes the program's icon instead (256 x 256)

        From the repository root:  dotnet run --project tools/UiArtGen -- assets/UI
                                   dotnet run --project tools/UiArtGen -- --icon assets/Icon/icon.png
        """);
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}

string outDir = args[0];
string? sheetPath = args.Length == 3 ? args[2] : null;
var clock = Stopwatch.StartNew();

var rendered = new List<RenderedSprite>();
var errors = new List<string>();
foreach (var art in SpriteList.All)
{
    var canvas = new Canvas(art.Width, art.Height);
    art.Draw(canvas);
    var sprite = new RenderedSprite(art, canvas, canvas.ToRgba8());
    rendered.Add(sprite);
    errors.AddRange(ArtChecks.Check(sprite));
}
foreach (var dup in SpriteList.All.GroupBy(a => a.Name).Where(g => g.Count() > 1))
    errors.Add($"sprite name '{dup.Key}' is used {dup.Count()} times");

IReadOnlyList<AtlasPage> pages = [];
try
{
    pages = AtlasBuilder.Pack(rendered, TextureName, SpriteList.FirstScreen);
    errors.AddRange(AtlasBuilder.CheckLayout(pages));
    var packed = pages.SelectMany(p => p.Placements).Select(p => p.Sprite.Art.Name).ToHashSet(StringComparer.Ordinal);
    errors.AddRange(SpriteList.All.Where(a => !packed.Contains(a.Name)).Select(a => $"sprite '{a.Name}' was not packed"));
}
catch (AtlasException ex)
{
    errors.Add(ex.Message);
}

if (sheetPath is not null)
{
    foreach (var file in ContactSheet.Write(sheetPath, rendered)) Console.WriteLine($"review sheet: {file}");
}

if (errors.Count > 0)
{
    foreach (var e in errors) Console.Error.WriteLine($"error: {e}");
    Console.Error.WriteLine("nothing written");
    return 1;
}

Directory.CreateDirectory(outDir);
var order = SpriteList.All.Select(a => a.Name).ToList();
long total = 0;
foreach (var page in pages)
{
    var png = Png.Encode(AtlasBuilder.Compose(page), page.Width, page.Height);
    File.WriteAllBytes(Path.Combine(outDir, page.Texture + ".png"), png);
    File.WriteAllText(Path.Combine(outDir, page.Texture + ".atlas.json"), AtlasBuilder.IndexJson(page, order));
    total += png.Length;
    long used = page.Placements.Sum(p => (long)p.Sprite.Art.Width * p.Sprite.Art.Height);
    Console.WriteLine($"{page.Texture}.png  {page.Width}x{page.Height}  {page.Placements.Count} sprites  {100.0 * used / (page.Width * page.Height):0}% filled  {png.Length / 1024.0:0} KB");
}
// A later run that needs fewer textures must not leave an old second texture behind for the engine to load.
int fullPages = pages.Count(p => p.Texture != AtlasBuilder.FirstScreenTexture(TextureName));
for (int n = fullPages + 1; n <= AtlasBuilder.MaxPages; n++)
{
    foreach (var stale in new[] { $"{TextureName}{n}.png", $"{TextureName}{n}.atlas.json" })
    {
        var path = Path.Combine(outDir, stale);
        if (File.Exists(path)) File.Delete(path);
    }
}
Console.WriteLine($"{rendered.Count} sprites, {total / 1024.0:0} KB in {clock.Elapsed.TotalSeconds:0.0} s");
return 0;
