/*
 * Runs the game headless for a few frames over a temporary data folder and reads back the JSON
 * lines its analytics and attribution sinks leave there, to see which ids and counters carry over
 * from one run to the next. Run plays one game and returns its trace, while SinkLines reads what a
 * sink's file holds so far. Runs within a test share DataDir, so their order decides the counts
 * expected. The identity file's parser and formatter are tested directly, without a game.
 */
using System.Text.Json;
using Game.Tests.Startup;
using SnakeGame;

namespace Game.Tests.Analytics;

public class SinkFileTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "snake-sinks-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    private string DataDir => Path.Combine(_dir, "data");

    private List<JsonElement> Run(string name)
    {
        string trace = Path.Combine(_dir, name + ".jsonl");
        var options = GameOptions.Parse(new[] { "--headless", "--frames", "5", "--seed", "3", "--data-dir", DataDir, "--trace", trace });
        Assert.Equal(0, TestGame.Run(options, null));
        return TraceFile.Read(trace);
    }

    private List<JsonElement> SinkLines(string sink) =>
        TraceFile.Read(Path.Combine(DataDir, SinkFiles.FolderName, sink + ".jsonl"));

    [Fact]
    public void The_services_keep_their_ids_across_runs_and_record_the_start_up_with_the_super_properties()
    {
        var firstTrace = Run("first");
        // Taken before the second run, because both runs add to the same file: the later read
        // returns the lines of both.
        int firstRunLines = SinkLines(AnalyticsSink.FileName).Count;
        Run("second");

        var analytics = SinkLines(AnalyticsSink.FileName);
        Assert.True(analytics.Count > firstRunLines);
        Assert.Single(analytics.Select(l => l.Str("distinct_id")).Distinct());
        Assert.Single(analytics.Select(l => l.Str("device_id")).Distinct());
        Assert.NotEqual(analytics[0].Str("distinct_id"), analytics[0].Str("device_id"));

        var starts = analytics.Where(l => l.Str("type") == "track" && l.Str("event") == "start").ToList();
        Assert.Equal(2, starts.Count);
        Assert.Equal(new[] { 1, 2 }, starts.Select(s => s.GetProperty("super").GetProperty("total_logintimes").GetInt32()));
        Assert.All(starts, s => Assert.Equal(s.Str("distinct_id"), s.GetProperty("super").GetProperty("distinct_id").GetString()));
        Assert.Equal(2, analytics.Count(l => l.Str("type") == "auto_track"));
        var launches = analytics.Where(l => l.Str("type") == "user_set" && l.GetProperty("properties").TryGetProperty("latest_total_logintimes", out _))
            .Select(l => l.GetProperty("properties").GetProperty("latest_total_logintimes").GetInt32());
        // One ahead of the count in the start event's super properties: the first run sends 1 with
        // start and sets 2 on the user, the second sends 2 and sets 3.
        Assert.Equal(new[] { 2, 3 }, launches);
        Assert.Equal(2, analytics.Count(l => l.Str("type") == "user_set" && l.GetProperty("properties").TryGetProperty("user_latest_login_time", out _)));

        // The trace of a run shows the same event with the same super properties.
        var traced = firstTrace.Single(r => r.Str("analytics") == "start");
        Assert.Equal("Tga", traced.Str("route"));
        // Raw text is compared, so the order of the properties and the way numbers are written
        // must agree too. The trace carries the object as a string, hence the parse.
        Assert.Equal(
            starts[0].GetProperty("super").GetRawText(),
            JsonDocument.Parse(traced.Str("super")!).RootElement.GetRawText());

    }

    [Fact]
    public void The_attribution_service_keeps_its_device_id_across_runs_and_each_install_has_its_own()
    {
        using var t = new TestWorld();
        string? Probe(string dataDir)
        {
            // A new service over the folder, as the next run of the game makes.
            AnalyticsSinks.Configure(dataDir);
            AnalyticsSinks.Attribution.TrackEvent("probe", new Dictionary<string, string>(), DottingType.Af);
            // Probes of one folder add to one file, so the event just tracked is its last line.
            return TraceFile.Read(AnalyticsSinks.Attribution.FilePath!).Last().Str("device_id");
        }
        string first = Probe(DataDir)!;
        Assert.Equal(first, Probe(DataDir));
        Assert.NotEqual(first, Probe(Path.Combine(_dir, "other")));
    }

    /// <summary>The identity file as earlier builds wrote it (the serializer's form) reads the same, and what is written reads back.</summary>
    [Fact]
    public void Identity_files_of_earlier_builds_read_the_same_and_written_ids_read_back()
    {
        // The quotes, é, backslash, newline and angle brackets are characters the default
        // serializer escapes, and the last assertion asks FormatIds for the same text, escapes and
        // order included.
        var ids = new Dictionary<string, string> { ["distinct_id"] = Guid.NewGuid().ToString(), ["odd \"name\" é"] = "a\\b\n</c>" };
        Assert.Equal(ids, SinkFiles.ParseIds(JsonSerializer.Serialize(ids)));
        Assert.Equal(ids, SinkFiles.ParseIds(SinkFiles.FormatIds(ids)));
        Assert.Equal(JsonSerializer.Serialize(ids), SinkFiles.FormatIds(ids));
    }

    [Theory]
    [InlineData("null", true)]
    [InlineData("{}", true)]
    [InlineData("[\"a\"]", false)]
    [InlineData("{\"id\":3}", false)]
    [InlineData("{\"id\":", false)]
    public void An_identity_file_that_is_not_an_object_of_strings_is_unreadable(string json, bool readable)
    {
        // The text null counts as no ids, not as damage. ThrowsAny also accepts exceptions derived
        // from JsonException, which JSON readers throw.
        if (readable) Assert.Empty(SinkFiles.ParseIds(json));
        else Assert.ThrowsAny<JsonException>(() => SinkFiles.ParseIds(json));
    }
}
