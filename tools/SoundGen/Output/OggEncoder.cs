using System.Diagnostics;

namespace SoundGen.Output;

/// <summary>Runs Debian's oggenc (package vorbis-tools) to turn a WAV into Ogg Vorbis.</summary>
public static class OggEncoder
{
    public const string InstallHint = "oggenc was not found: install it with `apt-get install vorbis-tools`.";

    public static bool Available()
    {
        try
        {
            return Run(["--version"]).ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false;
        }
    }

    /// <summary>
    /// Encodes at the given Vorbis quality (-1 smallest to 10). The Ogg stream serial number is normally
    /// random; deriving it from the name makes a rebuild produce byte-identical files, so regenerating
    /// the assets shows no spurious changes in git.
    /// </summary>
    public static void Encode(string wavPath, string oggPath, double quality, string name)
    {
        uint serial = 2166136261;
        foreach (char c in name)
        {
            serial = (serial ^ c) * 16777619;
        }
        var result = Run(["--quiet", "-q", quality.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture),
            "-s", (serial & 0x7FFFFFFF).ToString(System.Globalization.CultureInfo.InvariantCulture), "-o", oggPath, wavPath]);
        if (result.ExitCode != 0)
        {
            throw new InvalidOperationException($"oggenc failed on {wavPath} (exit {result.ExitCode}): {result.Error}");
        }
    }

    private static (int ExitCode, string Error) Run(string[] args)
    {
        var psi = new ProcessStartInfo("oggenc")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
            UseShellExecute = false,
        };
        foreach (string a in args)
        {
            psi.ArgumentList.Add(a);
        }
        using var p = Process.Start(psi) ?? throw new InvalidOperationException("could not start oggenc");
        var stdout = p.StandardOutput.ReadToEndAsync();
        string stderr = p.StandardError.ReadToEnd();
        p.WaitForExit();
        _ = stdout.Result;
        return (p.ExitCode, stderr.Trim());
    }
}
