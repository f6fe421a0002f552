/*
 * Reads the command line, builds the levels in order, draws review sheets if asked, then turns
 * each level into bytes that are either written or compared with the file on disk. The layout of
 * all levels finishes before any output starts, so one that cannot be laid out ends the run with
 * nothing written. Exit code 0 means success or requested help, 1 a failed layout, read-back or
 * comparison, and 2 unusable arguments.
 */
using System.Globalization;
using LevelGen;
using SnakeGame;

// Writes the level files assets/Level/level1.json ... level105.json from a fixed seed: every run writes the
// same bytes. With --check it writes nothing and fails when the files on disk differ from what it would write.

const ulong Seed = 0x5A4B_E105_2024_0001UL;
const int Levels = 105;

bool check = args.Contains("--check");
int sheetAt = Array.IndexOf(args, "--sheet");
string? sheet = sheetAt >= 0 && sheetAt + 1 < args.Length ? args[sheetAt + 1] : null;
int wavesAt = Array.IndexOf(args, "--waves");
// Stays 0 when the flag is absent, its value is not a number, or the number lies outside 1 to 105.
// The argument check below rejects 0 only if the flag was given.
int wavesOf = wavesAt >= 0 && wavesAt + 1 < args.Length && int.TryParse(args[wavesAt + 1], out int n) && n is >= 1 and <= Levels ? n : 0;
// Flag values are dropped by position, or they would count as output directories: "out --sheet r"
// leaves just "out".
var rest = args.Where((a, i) => a != "--check" && (sheetAt < 0 || (i != sheetAt && i != sheetAt + 1)) && (wavesAt < 0 || (i != wavesAt && i != wavesAt + 1))).ToArray();
if (rest.Length > 1 || rest.Any(a => a is "-h" or "--help") || (sheetAt >= 0 && sheet is null) || (wavesAt >= 0 && (wavesOf == 0 || sheet is null)))
{
    Console.Error.WriteLine("""
        usage: LevelGen [<output-dir>] [--check] [--sheet <review>] [--waves <level>]

        Lays out the 105 levels and writes <output-dir>/level1.json ... level105.json (default assets/Level).
        --check  writes nothing; exits 1 when a file is missing or differs from what would be written
        --sheet  also draws every level from above into <review>-1.png, -2.png, ... (not for committing)
        --waves  with --sheet, also draws that level wave by wave into <review>-waves.png

        From the repository root:  dotnet run --project tools/LevelGen
        """);
    return rest.Any(a => a is "-h" or "--help") ? 0 : 2;
}
string outDir = rest.Length == 1 ? rest[0] : Path.Combine("assets", "Level");

var built = new List<BuiltLevel>();
for (int level = 1; level <= Levels; level++)
{
    try
    {
        // Levels are added in ascending order, so level n sits at index n - 1, which the wave
        // sheet relies on.
        built.Add(LevelBuilder.Build(level, Seed));
    }
    catch (InvalidOperationException ex)
    {
        Console.Error.WriteLine(ex.Message);
        return 1;
    }
}
if (sheet is not null)
{
    foreach (var file in ReviewSheet.Write(sheet, built)) Console.WriteLine($"review sheet: {file}");
    if (wavesOf > 0) Console.WriteLine($"review sheet: {ReviewSheet.WriteWaves(sheet + "-waves.png", built[wavesOf - 1])}");
}

int differing = 0;
if (!check) Directory.CreateDirectory(outDir);
foreach (var b in built)
{
    var bytes = LevelWriter.Write(b.Model);
    // What the game reads back must be what was laid out.
    var reread = LevelFiles.Parse(System.Text.Encoding.UTF8.GetString(bytes));
    // Writing the parsed model again and comparing bytes catches any value lost or altered on the
    // way through the parser, without comparing models field by field.
    if (!LevelWriter.Write(reread).AsSpan().SequenceEqual(bytes))
    {
        Console.Error.WriteLine($"level {b.Model.level} does not read back as written");
        return 1;
    }
    string file = Path.Combine(outDir, $"level{b.Model.level.ToString(CultureInfo.InvariantCulture)}.json");
    if (check)
    {
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes))
        {
            Console.Error.WriteLine($"{file} is missing or out of date");
            // Counting instead of returning lets one run name every stale file.
            differing++;
        }
    }
    else
    {
        File.WriteAllBytes(file, bytes);
    }
}

Console.WriteLine(Stats.Table(built));
if (check && differing > 0)
{
    Console.Error.WriteLine($"{differing} level file(s) differ; run: dotnet run --project tools/LevelGen");
    return 1;
}
Console.WriteLine(check ? $"all {Levels} level files are up to date" : $"wrote {Levels} level files to {outDir}");
return 0;
