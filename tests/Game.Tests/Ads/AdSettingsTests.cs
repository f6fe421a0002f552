/*
 * Checks how the ad settings are read from a JSON file and overridden by an environment variable,
 * including values that cannot be used. Each case writes its own file, loads it with a substitute
 * environment lookup, and deletes it on Dispose.
 */
using SnakeGame;

namespace Game.Tests.Ads;

public class AdSettingsTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance for each case, so the random part of the name keeps
    /// cases from sharing a file.
    /// </summary>
    private readonly string _file = Path.Combine(Path.GetTempPath(), "snake-ad-settings-" + Guid.NewGuid().ToString("N") + ".json");

    [Theory]
    // file value of adFillRate, environment value, expected rate, whether a problem is reported
    [InlineData("0.25", null, 0.25, false)]
    [InlineData("\"0.5\"", null, 0.5, false)]
    [InlineData("0.25", "0.75", 0.75, false)]
    [InlineData("1.5", null, 1.0, true)]            // clamped into 0..1
    [InlineData("\"most\"", null, 1.0, true)]       // not a number: the default stays
    [InlineData("0.25", "lots", 0.25, true)]
    public void The_fill_rate_is_a_number_from_the_file_or_the_environment(string fileValue, string? envValue, double expected, bool problem)
    {
        // The value is pasted in as raw JSON, so the quotes inside a case decide whether the
        // loader meets a number or a string.
        File.WriteAllText(_file, "{ \"adFillRate\": " + fileValue + ", \"adLoadSeconds\": 2, \"adVideoSeconds\": \"7.5\" }");

        var settings = BuildSettings.Load(_file, null, name => name == "SNAKECASH_AD_FILL_RATE" ? envValue : null);

        // A bad override does not wipe out the file: with 0.25 in the file and "lots" in the
        // environment the rate stays 0.25, and a problem is reported.
        Assert.Equal(expected, settings.AdFillRate);
        Assert.Equal((2.0, 7.5), (settings.AdLoadSeconds, settings.AdVideoSeconds));
        Assert.Equal(problem, settings.Problems.Any(p => p.Contains("adFillRate", StringComparison.Ordinal) || p.Contains("SNAKECASH_AD_FILL_RATE", StringComparison.Ordinal)));
    }

    public void Dispose() => File.Delete(_file);
}
