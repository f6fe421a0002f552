/*
 * Covers the path from a requested level number to a loaded model: Resolve turns the request into
 * a level, Path names its resource, Parse maps the JSON and CountBalls totals the balls. Load
 * joins reading, parsing and counting, and answers a bad file with a null model, a zero count and
 * a logged error. Mapping and counting are tested on an inline document, failures on temporary
 * asset folders, and the last test loads a level from the shipped assets.
 */
using System.Text.Json;
using Engine.Logging;
using Engine.Resources;
using SnakeGame;

namespace Game.Tests.Levels;

/// <summary>How a requested level becomes a file, how the file maps onto the records and what the ball total counts.</summary>
public class LevelFilesTests
{
    [Theory]
    [InlineData(7, "Level/level7")]
    [InlineData(105, "Level/level105")]
    [InlineData(1, "Level/level1")]
    public void A_level_is_read_from_Level_level_and_its_number(int level, string path) =>
        Assert.Equal(path, LevelFiles.Path(level));

    /// <summary>
    /// Only -1 stands for the saved level; 0 passes through unchanged. The saved level is 37 in
    /// most rows so that it can't be confused with the request or with the cap of 105: 106 opens
    /// 105, 12 opens 12, and -1 opens 37.
    /// </summary>
    [Theory]
    [InlineData(106, 37, 105)]
    [InlineData(5000, 37, 105)]
    [InlineData(105, 37, 105)]
    [InlineData(12, 37, 12)]
    [InlineData(-1, 37, 37)]
    [InlineData(-1, 105, 105)]
    [InlineData(0, 37, 0)]
    public void A_request_opens_the_saved_level_for_minus_one_and_never_more_than_the_last(int requested, int saved, int opened)
    {
        using var t = new TestWorld();
        DataManager.SetLevelNum(saved);
        Assert.Equal(opened, LevelFiles.Resolve(requested));
    }

    [Fact]
    public void The_last_level_follows_the_configured_maximum()
    {
        using var t = new TestWorld();
        // A value other than the 105 of the cases above shows that the cap is read from the
        // configuration at the time of the call: 61 now opens 60.
        ConfigManager.Max_Level = 60;
        Assert.Equal(60, LevelFiles.Resolve(61));
        Assert.Equal(60, LevelFiles.Resolve(60));
    }

    /// <summary>
    /// Deliberately irregular: the waves are out of order, one prop's wave field disagrees with the
    /// wave that lists it, wave 3 has no propList and wave 4 an empty one. Several tests below
    /// depend on these positions and numbers, so a change here shifts their expected values.
    /// </summary>
    private const string Level = """
        {
          "level": 3, "maxWave": 2,
          "propList": [
            {"wave":0,"propType":0,"pos":{"X":0,"Y":0,"Z":4}},
            {"wave":0,"propType":8,"pos":{"X":1,"Y":0,"Z":0}},
            {"wave":0,"propType":9,"pos":{"X":-1,"Y":0,"Z":0}}
          ],
          "waveList": [
            {"wave":2,"propList":[{"wave":2,"propType":9},{"wave":2,"propType":12},{"wave":2,"propType":10}]},
            {"wave":1,"propList":[{"wave":1,"propType":8},{"wave":1,"propType":8},{"wave":1,"propType":3},{"wave":5,"propType":8}]},
            {"wave":3},
            {"wave":4,"propList":[]}
          ]
        }
        """;

    [Fact]
    public void Only_balls_listed_in_waves_count_whatever_their_own_wave_field_says()
    {
        var model = LevelFiles.Parse(Level);
        // Wave 1 holds three balls (one of them claiming wave 5), wave 2 one second-model ball; the two level-wide
        // balls, the bomb, the magnet and the cylinder do not count.
        Assert.Equal(4, LevelFiles.CountBalls(model));
    }

    [Fact]
    public void The_document_maps_by_exact_field_names_with_numbers_for_kinds()
    {
        var model = LevelFiles.Parse(Level);
        Assert.Equal((3, 2), (model.level, model.maxWave));
        Assert.Equal(PropType.qidian, model.propList![0].propType);
        Assert.Equal(4f, model.propList[0].pos.Z);
        // The waves keep the order of the document and are not sorted, so index 0 below is wave 2
        // and its second prop, kind 12, is the zhadan.
        Assert.Equal([2, 1, 3, 4], model.waveList!.Select(w => w.wave));
        Assert.Equal(PropType.zhadan, model.waveList![0].propList![1].propType);
        Assert.Empty(model.waveList[2].propList ?? []);
        // An absent list stays null and does not become an empty one, so readers of paths must
        // allow for null.
        Assert.Null(model.propList[0].paths);

        // Keys are case-sensitive: a vector written with lower-case keys is not read.
        var lower = LevelFiles.Parse("""{"propList":[{"pos":{"x":1,"z":2}}]}""");
        // The unmatched x and z raise no error; the fields just keep their zeros, so a wrongly
        // cased file loads with its props at the origin.
        Assert.Equal((0f, 0f), (lower.propList![0].pos.X, lower.propList[0].pos.Z));
    }

    [Fact]
    public void A_prop_is_written_with_the_field_names_and_nothing_else()
    {
        var json = JsonSerializer.Serialize(new PropModel { propType = PropType.feiji, paths = [new VectorM(1, 0, 2)], pathV = new VectorM(1, 0, 0) }, GameJson.Options);
        using var doc = JsonDocument.Parse(json);
        var keys = doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
        // Compares the whole list in order, so adding, renaming or moving a field of PropModel
        // fails here. Fields the prop leaves unset are written too.
        Assert.Equal(
            ["wave", "propType", "colorInt", "oriY", "pos", "scale", "angle", "rotation", "revolution", "revolutionCenter",
             "yMove", "xMove", "yScale", "xzScale", "paths", "pathV", "isStatic"],
            keys);
        Assert.Equal(13, doc.RootElement.GetProperty("propType").GetInt32());
        Assert.Equal(["X", "Y", "Z"], doc.RootElement.GetProperty("pos").EnumerateObject().Select(p => p.Name));
    }

    /// <summary>
    /// The X of pathV is the leg time: 2 follows and 0 does not, although Y is 1 in both. Way
    /// points without pathV, or pathV with absent or empty way points, do not follow either.
    /// </summary>
    [Theory]
    [InlineData("""{"paths":[{"X":1,"Y":0,"Z":1}],"pathV":{"X":2,"Y":1,"Z":0}}""", true)]
    [InlineData("""{"paths":[{"X":1,"Y":0,"Z":1}],"pathV":{"X":0,"Y":1,"Z":0}}""", false)]
    [InlineData("""{"paths":[],"pathV":{"X":2,"Y":1,"Z":0}}""", false)]
    [InlineData("""{"paths":[{"X":1,"Y":0,"Z":1}]}""", false)]
    [InlineData("""{"pathV":{"X":2,"Y":1,"Z":0}}""", false)]
    public void A_prop_follows_its_path_only_with_way_points_and_a_positive_leg_time(string prop, bool follows)
    {
        var model = LevelFiles.Parse("""{"propList":[""" + prop + "]}");
        Assert.Equal(follows, model.propList![0].FollowsPath());
    }

    /// <summary>
    /// A null text means that no file is written at all, while the text "null" is valid JSON that
    /// yields no model. The different failures must all end in the same error line.
    /// </summary>
    public static TheoryData<string, string?, string> BrokenFiles => new()
    {
        { "missing", null, "CreateScene error : Level/level9" },
        { "empty", "", "CreateScene error : Level/level9" },
        { "not a document", "{\"level\": 9, \"propList\": [", "CreateScene error : Level/level9" },
        { "a prop that is not an object", "{\"propList\": [7]}", "CreateScene error : Level/level9" },
        { "null", "null", "CreateScene error : Level/level9" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void A_file_that_is_missing_or_does_not_map_is_reported_and_gives_no_level(string what, string? text, string error)
    {
        using var t = new TestWorld();
        var dir = Directory.CreateTempSubdirectory("levels-");
        try
        {
            Directory.CreateDirectory(Path.Combine(dir.FullName, "Level"));
            if (text is not null) File.WriteAllText(Path.Combine(dir.FullName, "Level", "level9.json"), text);
            // Points the world at the temporary folder, so level 9 is looked up there and not
            // among the shipped levels.
            t.World.Assets = new AssetStore(dir.FullName);

            var model = LevelFiles.Load(9, out int balls);

            Assert.True(model is null && balls == 0, what);
            // Only the start is compared, which leaves room for details after the path; the next
            // test demands the exact line for a missing file.
            Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Error && l.Text.StartsWith(error, StringComparison.Ordinal));
        }
        finally
        {
            // Runs when an assertion fails too, so a failed case leaves no folder behind.
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_missing_file_logs_exactly_the_opening_error()
    {
        using var t = new TestWorld();
        var dir = Directory.CreateTempSubdirectory("levels-");
        try
        {
            t.World.Assets = new AssetStore(dir.FullName);
            Assert.Null(LevelFiles.Load(12, out _));
            Assert.Contains(t.LogLines.Lines, l => l.Level == LogLevel.Error && l.Text == "CreateScene error : Level/level12");
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_shipped_level_loads_with_its_ball_total()
    {
        using var t = new TestWorld();
        var model = LevelFiles.Load(1, out int balls);
        Assert.NotNull(model);
        Assert.Equal(1, model.level);
        // Recounts the balls from the model itself, so the test survives edits to the level's
        // contents. It does expect each wave of this level to have a propList.
        Assert.Equal(model.waveList!.Sum(w => w.propList!.Count(p => p.propType is PropType.qiu or PropType.qiu_2)), balls);
        // Without this, a level with no balls would satisfy the comparison above as zero equals
        // zero.
        Assert.True(balls > 0);
    }
}
