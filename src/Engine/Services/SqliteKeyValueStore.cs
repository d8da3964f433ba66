using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Tessel.Engine.Services;

/// <summary>
/// The key/value store in one SQLite file (WAL journal), one row per key with its type and
/// value. Every write goes to the file at once; reads come from a copy held in memory. A file
/// that is not a readable store is moved aside under a timestamped name and a fresh store is
/// made; if no file can be used at all the store keeps working in memory only. Nothing is ever
/// thrown to the caller: failures are logged.
/// </summary>
public sealed class SqliteKeyValueStore : IKeyValueStore, IDisposable
{
    private const int IntType = 0;
    private const int FloatType = 1;
    private const int StringType = 2;

    private readonly Dictionary<string, object> values = new(StringComparer.Ordinal);
    private readonly ILog log;
    private readonly IClock clock;
    private SqliteConnection? connection;
    private SqliteCommand? upsert;
    private SqliteCommand? delete;

    /// <summary>Opens (or creates) the store in <paramref name="filePath"/>; <paramref name="clock"/> stamps the name of a file moved aside.</summary>
    public SqliteKeyValueStore(string filePath, ILog log, IClock clock)
    {
        FilePath = Path.GetFullPath(filePath);
        this.log = log;
        this.clock = clock;
        Open();
    }

    /// <summary>The database file.</summary>
    public string FilePath { get; }

    /// <summary>True while writes reach the file; false when the store fell back to memory.</summary>
    public bool IsPersistent => connection != null;

    /// <summary>Where the last unreadable file was moved, if one was.</summary>
    public string? MovedAsidePath { get; private set; }

    /// <inheritdoc/>
    public int GetInt(string key, int defaultValue = 0) =>
        key != null && values.TryGetValue(key, out var v) && v is int i ? i : defaultValue;

    /// <inheritdoc/>
    public void SetInt(string key, int value) => Write(key, value, IntType);

    /// <inheritdoc/>
    public float GetFloat(string key, float defaultValue = 0f) =>
        key != null && values.TryGetValue(key, out var v) && v is float f ? f : defaultValue;

    /// <inheritdoc/>
    public void SetFloat(string key, float value) => Write(key, value, FloatType);

    /// <inheritdoc/>
    public string GetString(string key, string defaultValue = "") =>
        key != null && values.TryGetValue(key, out var v) && v is string s ? s : defaultValue;

    /// <inheritdoc/>
    public void SetString(string key, string value) => Write(key, value ?? "", StringType);

    /// <inheritdoc/>
    public bool HasKey(string key) => key != null && values.ContainsKey(key);

    /// <inheritdoc/>
    public void DeleteKey(string key)
    {
        if (key == null || !values.Remove(key)) return;
        Persist("delete", () =>
        {
            delete!.Parameters["$key"].Value = key;
            delete.ExecuteNonQuery();
        });
    }

    /// <inheritdoc/>
    public void DeleteAll()
    {
        values.Clear();
        Persist("delete all", () =>
        {
            using var command = connection!.CreateCommand();
            command.CommandText = "DELETE FROM kv";
            command.ExecuteNonQuery();
        });
    }

    /// <summary>Writes are already durable; this folds the journal into the main file.</summary>
    public void Save() => Persist("checkpoint", () =>
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "PRAGMA wal_checkpoint(PASSIVE)";
        command.ExecuteNonQuery();
    });

    /// <summary>Closes the file.</summary>
    public void Dispose() => Close();

    private void Write(string key, object value, int type)
    {
        if (key == null) return;
        values[key] = value;
        Persist("write", () =>
        {
            upsert!.Parameters["$key"].Value = key;
            upsert.Parameters["$type"].Value = type;
            upsert.Parameters["$value"].Value = type == FloatType ? (double)(float)value : value;
            upsert.ExecuteNonQuery();
        });
    }

    private void Persist(string what, Action action)
    {
        if (connection == null) return;
        try
        {
            action();
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException)
        {
            // The values stay in memory, so the game plays on; later writes try the file again.
            log.Error($"settings store: {what} failed: {e.Message}");
        }
    }

    private void Open()
    {
        if (TryOpen(out var failure)) return;
        log.Error($"settings store: {FilePath} is unreadable ({failure}); moving it aside");
        Close();
        values.Clear();
        if (MoveAside() && TryOpen(out failure)) return;
        log.Error($"settings store: no usable file ({failure}); keeping settings in memory only");
        Close();
    }

    private bool TryOpen(out string failure)
    {
        failure = "";
        try
        {
            var folder = Path.GetDirectoryName(FilePath);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var builder = new SqliteConnectionStringBuilder
            {
                DataSource = FilePath,
                Mode = SqliteOpenMode.ReadWriteCreate,
                Pooling = false,
            };
            connection = new SqliteConnection(builder.ToString());
            connection.Open();
            Execute("PRAGMA journal_mode=WAL");
            Execute("PRAGMA synchronous=NORMAL");
            var check = Scalar("PRAGMA quick_check");
            if (!string.Equals(check, "ok", StringComparison.OrdinalIgnoreCase))
            {
                failure = "integrity check: " + check;
                return false;
            }

            Execute("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
            Load();
            upsert = connection.CreateCommand();
            upsert.CommandText = "INSERT INTO kv (key, type, value) VALUES ($key, $type, $value) " +
                                 "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
            upsert.Parameters.Add("$key", SqliteType.Text);
            upsert.Parameters.Add("$type", SqliteType.Integer);
            upsert.Parameters.Add(new SqliteParameter { ParameterName = "$value" });
            delete = connection.CreateCommand();
            delete.CommandText = "DELETE FROM kv WHERE key = $key";
            delete.Parameters.Add("$key", SqliteType.Text);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException or IOException or UnauthorizedAccessException or FormatException or InvalidCastException)
        {
            failure = e.Message;
            return false;
        }
    }

    private void Load()
    {
        using var command = connection!.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM kv";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0) || reader.IsDBNull(2)) continue;
            var key = reader.GetString(0);
            object? value = reader.GetInt32(1) switch
            {
                IntType => reader.GetInt32(2),
                FloatType => (float)reader.GetDouble(2),
                StringType => reader.GetString(2),
                _ => null,
            };
            if (value != null) values[key] = value;
        }
    }

    private bool MoveAside()
    {
        try
        {
            if (!File.Exists(FilePath)) return !Directory.Exists(FilePath);
            var stamp = clock.UtcNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
            var target = FilePath + ".corrupt-" + stamp;
            for (var n = 2; File.Exists(target); n++) target = FilePath + ".corrupt-" + stamp + "-" + n;
            File.Move(FilePath, target);
            foreach (var side in new[] { "-wal", "-shm" })
            {
                if (File.Exists(FilePath + side)) File.Move(FilePath + side, target + side);
            }

            MovedAsidePath = target;
            log.Warn($"settings store: moved the unreadable file to {target}");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            log.Error($"settings store: could not move {FilePath} aside: {e.Message}");
            return false;
        }
    }

    private void Execute(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    private string Scalar(string sql)
    {
        using var command = connection!.CreateCommand();
        command.CommandText = sql;
        return Convert.ToString(command.ExecuteScalar(), CultureInfo.InvariantCulture) ?? "";
    }

    private void Close()
    {
        upsert?.Dispose();
        delete?.Dispose();
        connection?.Dispose();
        upsert = null;
        delete = null;
        connection = null;
    }
}
