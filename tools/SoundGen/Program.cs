using System.Globalization;
using SoundGen.Dsp;
using SoundGen.Effects;
using SoundGen.Output;
using SoundGen.Sequencing;

// Generates every sound the game plays and encodes it to Ogg Vorbis:
//   effects -> <out>/<name>.ogg, music loops -> <out>/bg_music/<name>.ogg
// Everything is synthesised here from fixed seeds, so the output is the same on every run.

const int EffectRate = 44100;   // effects are short; the full band keeps sparkles and clicks crisp
const int MusicRate = 22050;    // loops are long; half the rate roughly halves the file at no loss anyone hears in-game
// Vorbis quality (-1..10). At 3 a 25 s mono loop is 110-150 KB; at 1 it saves about a quarter but the
// coding noise is plainly higher, and the music is the sound players hear longest.
const double EffectQuality = 3;
const double MusicQuality = 3;

// Music sits under the effects so an effect always reads over it: each loop's average (ear-weighted)
// level is set this far below the effects' mean short-term loudness, and its rare peaks are rounded off
// well clear of full scale.
const double MusicBelowEffectsDb = 6;
const double MusicKneeDb = -9;
const double MusicCeilingDb = -5;

if (args.Length is not (1 or 3) || args[0] is "-h" or "--help" || (args.Length == 3 && args[1] != "--wav"))
{
    Console.Error.WriteLine("""
        usage: SoundGen <output-dir> [--wav <dir>]

        Synthesises the game's sound effects and music loops and writes them as Ogg Vorbis:
          <output-dir>/<effect>.ogg and <output-dir>/bg_music/<loop>.ogg
        --wav <dir>  also keep the 16-bit WAV masters in <dir>

        Needs oggenc on the PATH (Debian/Ubuntu: apt-get install vorbis-tools).
        From the repository root:  dotnet run --project tools/SoundGen -- assets/Sources
        """);
    return args.Length == 1 && args[0] is "-h" or "--help" ? 0 : 2;
}

if (!OggEncoder.Available())
{
    Console.Error.WriteLine(OggEncoder.InstallHint);
    return 3;
}

string outDir = args[0];
string musicDir = Path.Combine(outDir, "bg_music");
Directory.CreateDirectory(musicDir);
string? keepWav = args.Length == 3 ? args[2] : null;
string wavDir = keepWav ?? Directory.CreateTempSubdirectory("soundgen-").FullName;
Directory.CreateDirectory(wavDir);

Console.WriteLine($"{"file",-34} {"seconds",8} {"peak dB",8} {"rms dB",8} {"loud dB",8} {"bytes",8}");
long totalBytes = 0;
var effectLoudness = new List<double>();

try
{
    foreach (var (name, render) in EffectLibrary.All)
    {
        double[] pcm = render(EffectRate);
        double loud = Level.LoudnessDb(pcm, EffectRate);
        effectLoudness.Add(loud);
        Save(name, pcm, EffectRate, EffectQuality, outDir, loud);
    }

    double musicTargetDb = effectLoudness.Average() - MusicBelowEffectsDb;
    foreach (var song in MusicLibrary.All)
    {
        double[] pcm = SongRenderer.Render(song, MusicRate);
        FitLevel(pcm, musicTargetDb);
        Save(song.Name, pcm, MusicRate, MusicQuality, musicDir, Level.WeightedRmsDb(pcm, MusicRate));
    }
}
finally
{
    if (keepWav is null)
    {
        Directory.Delete(wavDir, recursive: true);
    }
}

Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
    $"total {totalBytes} bytes; loud dB is the loudest 50 ms for effects (mean {effectLoudness.Average():0.0}) and the average for music"));
return 0;

void Save(string name, double[] pcm, int rate, double quality, string dir, double loudness)
{
    string wav = Path.Combine(wavDir, name + ".wav");
    string ogg = Path.Combine(dir, name + ".ogg");
    WavFile.Write(wav, pcm, rate);
    OggEncoder.Encode(wav, ogg, quality, name);
    long bytes = new FileInfo(ogg).Length;
    totalBytes += bytes;
    string rel = Path.GetRelativePath(outDir, ogg);
    Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
        $"{rel,-34} {pcm.Length / (double)rate,8:0.000} {Level.ToDb(Level.Peak(pcm)),8:0.0} {Level.ToDb(Level.Rms(pcm)),8:0.0} {loudness,8:0.0} {bytes,8}"));
}

// Brings a loop to the target average level, then rounds off the few peaks that stick out. The limiter
// lowers the average a little, so a few passes settle it on target.
static void FitLevel(double[] pcm, double targetDb)
{
    for (int pass = 0; pass < 4; pass++)
    {
        Level.Scale(pcm, Level.FromDb(targetDb - Level.WeightedRmsDb(pcm, MusicRate)));
        Level.SoftLimit(pcm, MusicKneeDb, MusicCeilingDb);
    }
}
