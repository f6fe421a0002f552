/*
 * Tests the everyday behaviour of SqlitePreferenceStore: typed reads and writes, defaults,
 * deletion, the write hook, threads and closing. Most tests write through one store, dispose it
 * and check through a second one on the same folder, so the answer has to come from disk and not
 * from memory. Set and Get choose the typed method from the runtime type of a boxed value, which
 * lets one theory cover strings, ints and floats.
 */
using Engine.Prefs;

namespace Engine.Tests.Prefs;

public sealed class SqlitePreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Tests that pass no list open the store without an error callback, so only those that pass
    /// one can check reports.
    /// </summary>
    private SqlitePreferenceStore Open(List<string>? errors = null) =>
        new(_folder.Path, errors is null ? null : errors.Add);

    /// <summary>
    /// The strings include a zero character, at which C-style text would be cut off, and a quote
    /// that would end an SQL literal if keys or values were pasted into a statement. The numbers
    /// include the ends of both ranges and floats such as NaN and -0 that an ordinary comparison
    /// cannot check.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("hello")]
    [InlineData("你好, 🐍 snake")]
    [InlineData("a\0b")]
    [InlineData("'); DROP TABLE prefs; --")]
    [InlineData(0)]
    [InlineData(-1)]
    [InlineData(int.MinValue)]
    [InlineData(int.MaxValue)]
    [InlineData(-0f)] // stands for 0 too: the analyzer takes them for duplicates
    [InlineData(0.1f)]
    [InlineData(1f / 3f)]
    [InlineData(float.Epsilon)]
    [InlineData(float.MaxValue)]
    [InlineData(float.MinValue)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void A_value_reads_back_exactly_before_and_after_reopening(object value)
    {
        var written = new List<(string Key, object Value)>();
        using (SqlitePreferenceStore store = Open())
        {
            // The hook is set before the first write, so the list records each call it gets.
            store.Written = (key, v) => written.Add((key, v));
            Assert.False(store.HasKey("key"));
            Set(store, "key", value);
            AssertStored(value, Get(store, "key", value));
        }

        // One write must call the hook exactly once, with the value in its own type: an int 5
        // arriving as a float or a long would not match.
        Assert.Equal([("key", value)], written);
        using SqlitePreferenceStore reopened = Open();
        Assert.True(reopened.HasKey("key"));
        AssertStored(value, Get(reopened, "key", value));
    }

    [Fact]
    public void A_missing_key_reads_as_the_default_given_or_the_kinds_zero()
    {
        using SqlitePreferenceStore store = Open();

        // The first three reads name a default; the next three leave it out and get "", 0 and 0.
        Assert.Equal("fallback", store.GetString("missing", "fallback"));
        Assert.Equal(42, store.GetInt("missing", 42));
        Assert.Equal(2.5f, store.GetFloat("missing", 2.5f));
        Assert.Equal("", store.GetString("missing"));
        Assert.Equal(0, store.GetInt("missing"));
        Assert.Equal(0f, store.GetFloat("missing"));
    }

    [Theory]
    [InlineData("5")]
    [InlineData(5)]
    [InlineData(5f)]
    public void Reading_a_key_as_another_kind_gives_the_default_without_converting(object stored)
    {
        using (SqlitePreferenceStore store = Open())
        {
            Set(store, "key", stored);
        }

        using SqlitePreferenceStore reopened = Open();
        // Each stored value skips the getter of its own kind and is read through the other two. A
        // stored int 5, for example, must give "default" as a string and -1 as a float, not "5" or
        // 5.
        if (stored is not string)
        {
            Assert.Equal("default", reopened.GetString("key", "default"));
        }
        if (stored is not int)
        {
            Assert.Equal(-1, reopened.GetInt("key", -1));
        }
        if (stored is not float)
        {
            Assert.Equal(-1f, reopened.GetFloat("key", -1f));
        }
    }

    [Fact]
    public void Writing_another_kind_replaces_the_value_and_its_kind()
    {
        using (SqlitePreferenceStore store = Open())
        {
            store.SetInt("key", 7);
            // The same key now holds a string. The old 7 must not survive under its former kind,
            // or the GetInt below would find it instead of -1.
            store.SetString("key", "seven");
        }

        using SqlitePreferenceStore reopened = Open();
        Assert.Equal("seven", reopened.GetString("key"));
        Assert.Equal(-1, reopened.GetInt("key", -1));
    }

    [Fact]
    public void Deleting_one_key_keeps_the_others_and_lasts()
    {
        using (SqlitePreferenceStore store = Open())
        {
            store.SetInt("gone", 1);
            store.SetInt("kept", 2);
            store.DeleteKey("gone");
            // Deleting a key that does not exist must be harmless: no exception, and no effect on
            // "kept".
            store.DeleteKey("never-there");
            Assert.False(store.HasKey("gone"));
        }

        using SqlitePreferenceStore reopened = Open();
        Assert.False(reopened.HasKey("gone"));
        // A deleted key reads like one that was never written, so the given default comes back and
        // not the old 1.
        Assert.Equal(5, reopened.GetInt("gone", 5));
        Assert.Equal(2, reopened.GetInt("kept"));
    }

    [Fact]
    public void Deleting_all_lasts_and_leaves_the_store_usable()
    {
        using (SqlitePreferenceStore store = Open())
        {
            store.SetInt("a", 1);
            store.SetString("b", "x");
            store.DeleteAll();
            Assert.False(store.HasKey("a"));
            // Writing after DeleteAll shows that the table itself is still there, not just that
            // its rows are gone.
            store.SetFloat("c", 3f);
        }

        using SqlitePreferenceStore reopened = Open();
        Assert.False(reopened.HasKey("a"));
        Assert.False(reopened.HasKey("b"));
        Assert.Equal(3f, reopened.GetFloat("c"));
    }

    [Fact]
    public void The_write_hook_sees_the_new_value_already_stored()
    {
        using SqlitePreferenceStore store = Open();
        int seenInHook = 0;
        // The hook reads through the same store while SetInt is still running. The value must be
        // stored before the hook is called, and a read from inside it must not block. Starting
        // from 0 means a hook that never ran also fails the check.
        store.Written = (key, _) => seenInHook = store.GetInt(key);

        store.SetInt("coins", 250);

        Assert.Equal(250, seenInHook);
    }

    [Fact]
    public void Writes_from_several_threads_all_land()
    {
        // 4 times 25 gives 100 different keys, since each name joins t and i, so no write may
        // replace another.
        const int Threads = 4, WritesEach = 25;
        using (SqlitePreferenceStore store = Open())
        {
            Parallel.For(0, Threads, new ParallelOptions { MaxDegreeOfParallelism = Threads }, t =>
            {
                for (int i = 0; i < WritesEach; i++)
                {
                    store.SetInt($"t{t}-{i}", i);
                    // Reading back at once also mixes reads with the other threads' writes; a lost
                    // value would show as -1, which is never written.
                    Assert.Equal(i, store.GetInt($"t{t}-{i}", -1));
                }
            });
        }

        using SqlitePreferenceStore reopened = Open();
        // This check on a fresh store covers what reached the disk, after all the writers have
        // finished and the first store is closed.
        for (int t = 0; t < Threads; t++)
        {
            for (int i = 0; i < WritesEach; i++)
            {
                Assert.Equal(i, reopened.GetInt($"t{t}-{i}", -1));
            }
        }
    }

    [Fact]
    public void A_folder_that_cannot_be_created_fails_with_its_path()
    {
        // A plain file where the folder should be: fails for root too, unlike a permission bit.
        string blocker = _folder.File("not-a-folder");
        File.WriteAllText(blocker, "");
        // The parent of this path is a plain file, so the folder cannot be created.
        string folder = Path.Combine(blocker, "data");

        // Assert.Throws wants exactly IOException; a derived type such as
        // DirectoryNotFoundException would fail the test.
        IOException error = Assert.Throws<IOException>(() => new SqlitePreferenceStore(folder));

        Assert.Contains(folder, error.Message);
    }

    [Fact]
    public void Closing_a_sound_store_reports_nothing_and_leaves_only_the_database_file()
    {
        var errors = new List<string>();
        using (SqlitePreferenceStore store = Open(errors))
        {
            store.SetInt("a", 1);
        }
        // The second open and close covers a file that already exists, where the first one had to
        // create it. Both report into the same list.
        Open(errors).Dispose();

        Assert.Empty(errors);
        // A connection still held open (a pool, say) would leave -wal and -shm behind and keep the file locked.
        Assert.Equal([SqlitePreferenceStore.FileName], Directory.GetFiles(_folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Picks the setter from the boxed value's type, so 5 and 5f go to different kinds. A type with
    /// no setter throws instead of being converted.
    /// </summary>
    private static void Set(IPreferenceStore store, string key, object value)
    {
        switch (value)
        {
            case string s: store.SetString(key, s); break;
            case int i: store.SetInt(key, i); break;
            case float f: store.SetFloat(key, f); break;
            default: throw new ArgumentException($"no preference kind for {value.GetType()}");
        }
    }

    /// <summary>Reads with a default that differs from <paramref name="like"/>, so a miss cannot pass for a hit.</summary>
    private static object Get(IPreferenceStore store, string key, object like) => like switch
    {
        string s => store.GetString(key, s + "?"),
        int i => store.GetInt(key, i ^ 1),
        float => store.GetFloat(key, 12345f),
        _ => throw new ArgumentException($"no preference kind for {like.GetType()}"),
    };

    /// <summary>
    /// IsType fails if a float was stored but another type came back. Strings and ints need no such
    /// care, as ordinary equality tells them apart.
    /// </summary>
    private static void AssertStored(object expected, object actual)
    {
        if (expected is float f)
        {
            // Bit for bit: tells -0 from 0 and keeps NaN comparable.
            Assert.Equal(BitConverter.SingleToInt32Bits(f), BitConverter.SingleToInt32Bits(Assert.IsType<float>(actual)));
        }
        else
        {
            Assert.Equal(expected, actual);
        }
    }
}
