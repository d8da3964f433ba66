/*
 * Exercises a SQLite-backed key-value store against real files: typed values across a reopen,
 * deletion, recovery from damaged or foreign databases, and the fallback to memory. The tests
 * share a temporary folder, a log sink and a manual clock. Open builds a store over the same path,
 * so a test proves persistence by disposing one store and opening a second. xUnit creates a new
 * instance per test case, so cases do not see each other's database.
 */
using Tessel.Engine.Services;

namespace Tessel.Engine.Tests.Services;

public sealed class SqliteKeyValueStoreTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("tessel-kv-").FullName;
    private readonly ListLog log = new();
    private readonly ManualClock clock = new(new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local));

    private string DbPath => Path.Combine(folder, "prefs.db");

    /// <summary>
    /// The recursive delete also removes journals and moved-aside copies. A store declared with
    /// using in a test closes before this runs, which matters where open files cannot be deleted.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, true);

    private SqliteKeyValueStore Open() => new(DbPath, log, clock);

    [Fact]
    public void Values_survive_a_reopen_with_their_types()
    {
        using (var store = Open())
        {
            store.SetInt("coins", 42);
            store.SetFloat("volume", 0.35f);
            store.SetString("name", "Ada \"Byte\" 'O'; DROP TABLE kv;--");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
            store.SetInt("coins", 43);
            Assert.True(store.IsPersistent);
            // Checked while the store is open, because SQLite normally removes the write-ahead
            // file when the last connection closes.
            Assert.True(File.Exists(DbPath + "-wal"), "write-ahead journal in use");
        }

        using var again = Open();
        Assert.Equal(43, again.GetInt("coins"));
        Assert.Equal(0.35f, again.GetFloat("volume"));
        Assert.Equal("Ada \"Byte\" 'O'; DROP TABLE kv;--", again.GetString("name"));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("volume", 7)); // a float is not an int
        Assert.Equal("dflt", again.GetString("missing", "dflt"));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Delete_all_empties_the_file_too()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.DeleteAll();
            store.Save();
        }

        using var again = Open();
        Assert.False(again.HasKey("a"));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("SQLite format 3\0 but then nothing sensible follows at all, just noise noise noise")]
    public void Corrupt_file_is_moved_aside_and_a_fresh_store_works(string content)
    {
        File.WriteAllText(DbPath, content + new string('#', 5000));
        using (var store = Open())
        {
            Assert.True(store.IsPersistent);
            // The expected suffix is read from the same manual clock, so the name can be compared
            // exactly and does not depend on the machine's time zone.
            Assert.Equal(Path.Combine(folder, "prefs.db.corrupt-") + clock.UtcNow.ToString("yyyyMMdd-HHmmss"), store.MovedAsidePath);
            Assert.StartsWith(content[..4], File.ReadAllText(store.MovedAsidePath!));
            store.SetInt("fresh", 1);
        }

        using var again = Open();
        Assert.Equal(1, again.GetInt("fresh"));
        Assert.Contains(log.Lines, l => l.StartsWith("error: settings store:"));
    }

    [Fact]
    public void A_store_of_another_shape_is_moved_aside()
    {
        // With pooling off, disposing the connection really closes the file. A pooled handle could
        // still hold it when the store tries to move it.
        using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={DbPath};Pooling=False"))
        {
            other.Open();
            using var command = other.CreateCommand();
            command.CommandText = "CREATE TABLE kv (id INTEGER); INSERT INTO kv VALUES (1);";
            command.ExecuteNonQuery();
        }

        using var store = Open();
        Assert.NotNull(store.MovedAsidePath);
        store.SetString("k", "v");
        Assert.Equal("v", store.GetString("k"));
    }

    [Fact]
    public void An_unusable_path_falls_back_to_memory_without_throwing()
    {
        Directory.CreateDirectory(DbPath); // a folder where the file should be
        using var store = Open();
        Assert.False(store.IsPersistent);
        store.SetInt("x", 5);
        Assert.Equal(5, store.GetInt("x"));
        Assert.Contains(log.Lines, l => l.Contains("memory only"));
    }
}
