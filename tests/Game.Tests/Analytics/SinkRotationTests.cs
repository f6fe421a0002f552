using SnakeGame;

namespace Game.Tests.Analytics;

/// <summary>A sink's lines file rotates by size and keeps a few older files, so measurement never fills the disk.</summary>
public class SinkRotationTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("snake-rotation-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string Folder => Path.Combine(_dir, SinkFiles.FolderName);

    public static TheoryData<int, long, int, string[]> Cases => new()
    {
        // lines of 10 bytes each written, the size limit, files kept beside the current one, the files left
        { 3, 100, 3, ["analytics.jsonl"] },                         // below the limit: one file
        { 10, 100, 3, ["analytics.jsonl"] },                        // exactly at the limit: still one
        { 11, 100, 3, ["analytics.1.jsonl", "analytics.jsonl"] },   // one line over: the full file moves aside
        { 45, 100, 3, ["analytics.1.jsonl", "analytics.2.jsonl", "analytics.3.jsonl", "analytics.jsonl"] },
        { 200, 100, 3, ["analytics.1.jsonl", "analytics.2.jsonl", "analytics.3.jsonl", "analytics.jsonl"] },   // never more
        { 200, 100, 0, ["analytics.jsonl"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_file_rotates_at_its_limit_and_keeps_a_few(int lines, long maxBytes, int kept, string[] files)
    {
        var sink = new SinkFiles(_dir, "analytics", maxBytes, kept);
        for (int i = 0; i < lines; i++) sink.Append($"{{\"n\":{i,3}}}");   // 9 characters and the line end

        Assert.Equal(files, Directory.GetFiles(Folder, "*.jsonl").Select(Path.GetFileName).Order(StringComparer.Ordinal));
        foreach (var file in Directory.GetFiles(Folder, "*.jsonl")) Assert.True(new FileInfo(file).Length <= maxBytes, file);
        // The newest record is last in the current file, and the records run on without a gap into it.
        var current = File.ReadAllLines(Path.Combine(Folder, "analytics.jsonl"));
        Assert.Equal($"{{\"n\":{lines - 1,3}}}", current[^1]);
        if (kept > 0 && lines > 10) Assert.Equal($"{{\"n\":{lines - current.Length - 1,3}}}", File.ReadAllLines(Path.Combine(Folder, "analytics.1.jsonl"))[^1]);
    }

    [Fact]
    public void A_later_run_counts_the_file_it_finds()
    {
        var first = new SinkFiles(_dir, "attribution", maxBytes: 100);
        for (int i = 0; i < 8; i++) first.Append($"{{\"n\":{i,3}}}");
        var next = new SinkFiles(_dir, "attribution", maxBytes: 100);
        for (int i = 8; i < 12; i++) next.Append($"{{\"n\":{i,3}}}");

        Assert.Equal(10, File.ReadAllLines(Path.Combine(Folder, "attribution.1.jsonl")).Length);
        Assert.Equal(new[] { "{\"n\": 10}", "{\"n\": 11}" }, File.ReadAllLines(Path.Combine(Folder, "attribution.jsonl")));
    }
}
