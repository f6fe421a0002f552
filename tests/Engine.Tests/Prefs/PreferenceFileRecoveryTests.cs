/*
 * Tests what SqlitePreferenceStore does when the file it opens is not a usable preference
 * database. Each test puts a file at DatabasePath before constructing the store, because the
 * damage has to be found on opening. The store must then move the file aside under a ".corrupt-"
 * name, report it through the callback and start empty. Stores are disposed before the files are
 * examined or replaced.
 */
using System.Text;
using Engine.Prefs;
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Prefs;

public sealed class PreferenceFileRecoveryTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    private string DatabasePath => _folder.File(SqlitePreferenceStore.FileName);

    [Theory]
    [InlineData("random bytes")]
    [InlineData("text")]
    [InlineData("database header then garbage")]
    [InlineData("damaged table page")]
    [InlineData("another program's prefs table")]
    public void An_unreadable_file_is_reported_moved_aside_intact_and_replaced_by_an_empty_store(string damage)
    {
        WriteDamagedFile(damage);
        byte[] original = File.ReadAllBytes(DatabasePath);
        // A write-ahead log belongs to its database, so it has to move along with it. These 100
        // patterned bytes make it recognisable afterwards.
        byte[] staleLog = [.. Enumerable.Range(0, 100).Select(i => (byte)(i * 7))];
        File.WriteAllBytes(DatabasePath + "-wal", staleLog);
        var errors = new List<string>();

        using (var store = new SqlitePreferenceStore(_folder.Path, errors.Add))
        {
            // In the damaged page case "best" had been stored as 99, so this also shows that
            // nothing is carried over from the old file.
            Assert.False(store.HasKey("best"));
            store.SetInt("fresh", 1);
        }

        // The pattern also matches the moved -wal and -shm companions; without them exactly one
        // file, the database itself, must remain.
        string moved = Assert.Single(Directory.GetFiles(_folder.Path, SqlitePreferenceStore.FileName + ".corrupt-*"),
            path => !path.EndsWith("-wal", StringComparison.Ordinal) && !path.EndsWith("-shm", StringComparison.Ordinal));
        Assert.Equal(original, File.ReadAllBytes(moved));
        Assert.Equal(staleLog, File.ReadAllBytes(moved + "-wal"));
        // One report is expected for the whole recovery, naming both the old path and the new one,
        // so the user can find the file.
        string report = Assert.Single(errors);
        Assert.Contains(DatabasePath, report);
        Assert.Contains(moved, report);

        // The replacement must be a sound store: it keeps its value and opens without adding a
        // second report.
        using var reopened = new SqlitePreferenceStore(_folder.Path, errors.Add);
        Assert.Equal(1, reopened.GetInt("fresh"));
        Assert.Single(errors);
    }

    [Fact]
    public void An_empty_file_is_taken_as_a_new_store_not_as_damage()
    {
        // What a crash between creating the file and the first write leaves behind.
        File.WriteAllBytes(DatabasePath, []);
        var errors = new List<string>();

        using (var store = new SqlitePreferenceStore(_folder.Path, errors.Add))
        {
            store.SetString("name", "snake");
        }

        Assert.Empty(errors);
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.corrupt-*"));
        using var reopened = new SqlitePreferenceStore(_folder.Path);
        Assert.Equal("snake", reopened.GetString("name"));
    }

    [Fact]
    public void A_second_damaged_file_in_the_same_second_does_not_overwrite_the_first()
    {
        // Both rounds normally fall within one second, so a name built from the time alone would
        // clash. Each round overwrites the empty store left by the one before with new garbage.
        for (int round = 0; round < 2; round++)
        {
            File.WriteAllText(DatabasePath, $"garbage {round}");
            new SqlitePreferenceStore(_folder.Path).Dispose();
        }

        string[] moved = Directory.GetFiles(_folder.Path, "*.corrupt-*");
        // GetFiles promises no order, so the contents are sorted before comparing.
        Assert.Equal(["garbage 0", "garbage 1"], moved.Select(File.ReadAllText).Order());
    }

    private void WriteDamagedFile(string damage)
    {
        // The fixed seed yields the same garbage on each run, so a failure can be repeated.
        var random = new Random(1234);
        switch (damage)
        {
            case "random bytes":
                File.WriteAllBytes(DatabasePath, RandomBytes(random, 8192));
                break;
            case "text":
                File.WriteAllText(DatabasePath, string.Concat(Enumerable.Repeat("coins=100\nlevel=3\n", 200)));
                break;
            case "database header then garbage":
                // The header text is 16 bytes with its closing zero, so 8176 more make 8192. The
                // file passes a check of its first bytes but not a real read.
                File.WriteAllBytes(DatabasePath, [.. Encoding.ASCII.GetBytes("SQLite format 3\0"), .. RandomBytes(random, 8176)]);
                break;
            case "damaged table page":
                // The store is closed before the page is overwritten, so its content is in the
                // main file and not waiting in a log.
                using (var store = new SqlitePreferenceStore(_folder.Path))
                {
                    store.SetInt("best", 99);
                }
                // OpenWrite does not truncate, so page 1 with the header and schema stays valid
                // and only the table's content is broken.
                using (FileStream file = File.OpenWrite(DatabasePath))
                {
                    // Page 2 (bytes 4096-8191 at the default page size) is the prefs table's root.
                    file.Position = 4096;
                    file.Write(RandomBytes(random, 4096));
                }
                break;
            case "another program's prefs table":
                // This is a valid database whose prefs table has other columns, so only a look at
                // the table's shape can reject it. Pooling is off so that disposing really closes
                // the file.
                using (var connection = new SqliteConnection($"Data Source={DatabasePath};Pooling=False"))
                {
                    connection.Open();
                    using SqliteCommand create = connection.CreateCommand();
                    create.CommandText = "CREATE TABLE prefs (id INTEGER PRIMARY KEY, setting TEXT); INSERT INTO prefs (setting) VALUES ('x');";
                    create.ExecuteNonQuery();
                }
                break;
            default:
                throw new ArgumentException(damage);
        }
    }

    private static byte[] RandomBytes(Random random, int count)
    {
        var bytes = new byte[count];
        random.NextBytes(bytes);
        return bytes;
    }
}
