/*
 * Opens the SQLite file and gives the rest of the server small helpers for running SQL on it. Open
 * is the way in: it restricts file access, builds the connection string, creates the tables and
 * seeds a new file before it hands out an instance. The static helpers work on a connection the
 * caller holds, so several statements can share one transaction. The instance helpers open and
 * dispose a connection for a single statement. All of them build their commands through Command,
 * which binds the values.
 */
using Microsoft.Data.Sqlite;

namespace Arcanith.LocalServer.Data;

/// <summary>
/// The server's SQLite file in its data folder. Every call opens a pooled connection of its own, so requests on many
/// threads and an owner's command in another process can share the file.
/// </summary>
public sealed class Database
{
    /// <summary>
    /// Open joins this to the data folder; SQLite's side files add their suffix to the same name.
    /// </summary>
    public const string FileName = "server.sqlite";

    /// <summary>
    /// Runs at every Open, so each statement must be harmless on a file that already has its
    /// tables. IF NOT EXISTS leaves an existing table as it is: a column added here does not reach
    /// older files. A mail with a null user_id is for every account, and the key of claims allows
    /// one claim per mail and account. Suggestions have no foreign key, so they outlast their
    /// account.
    /// </summary>
    private const string Schema = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS accounts (
            id TEXT PRIMARY KEY,
            name TEXT UNIQUE COLLATE NOCASE,
            playgames_id TEXT UNIQUE,
            gamecenter_id TEXT UNIQUE,
            apple_id TEXT UNIQUE,
            facebook_id TEXT UNIQUE,
            registered INTEGER NOT NULL,
            last_restore INTEGER NOT NULL DEFAULT 0,
            banned INTEGER NOT NULL DEFAULT 0,
            ban_ignore INTEGER NOT NULL DEFAULT 0,
            chat_ban INTEGER NOT NULL DEFAULT 0
        );
        CREATE TABLE IF NOT EXISTS aliases (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id) ON DELETE CASCADE,
            alias TEXT NOT NULL UNIQUE
        );
        CREATE TABLE IF NOT EXISTS saves (
            user_id TEXT PRIMARY KEY REFERENCES accounts(id) ON DELETE CASCADE,
            data BLOB NOT NULL,
            kind TEXT NOT NULL,
            stored INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS mails (
            id TEXT PRIMARY KEY,
            user_id TEXT REFERENCES accounts(id) ON DELETE CASCADE,
            reward TEXT NOT NULL,
            amount INTEGER NOT NULL,
            expires INTEGER NOT NULL,
            texts TEXT NOT NULL,
            created INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS claims (
            mail_id TEXT NOT NULL REFERENCES mails(id) ON DELETE CASCADE,
            user_id TEXT NOT NULL REFERENCES accounts(id) ON DELETE CASCADE,
            claimed INTEGER NOT NULL,
            PRIMARY KEY (mail_id, user_id)
        );
        CREATE TABLE IF NOT EXISTS notices (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            category TEXT NOT NULL,
            texts TEXT NOT NULL,
            written INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS suggestions (
            id INTEGER PRIMARY KEY AUTOINCREMENT,
            user_id TEXT NOT NULL,
            user_name TEXT,
            info TEXT,
            content TEXT NOT NULL,
            written INTEGER NOT NULL
        );
        CREATE TABLE IF NOT EXISTS retired (
            fingerprint TEXT PRIMARY KEY
        );
        CREATE TABLE IF NOT EXISTS settings (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL
        );
        """;

    private readonly string connectionString;

    /// <summary>
    /// Private, so an instance comes only from Open, after its tables exist.
    /// </summary>
    private Database(string connectionString) => this.connectionString = connectionString;

    /// <summary>
    /// Within this class the name hides System.IO.Path, which is why Open spells that type out in
    /// full.
    /// </summary>
    public string Path { get; private init; } = "";

    /// <summary>Opens the database of a data folder, making the folder, the file and its tables when missing.</summary>
    public static Database Open(string dataFolder)
    {
        var path = System.IO.Path.Combine(dataFolder, FileName);
        // Must come before the first connection: ReadWriteCreate would otherwise create the file
        // itself, with the process's default permissions.
        KeepPrivate(dataFolder, path);
        // SQLite enforces foreign keys per connection, and without ForeignKeys the ON DELETE
        // CASCADE clauses would do nothing. The timeout is in seconds and lets a command wait for
        // another writer's lock.
        var builder = new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            ForeignKeys = true,
            DefaultTimeout = 30,
        };
        var database = new Database(builder.ToString()) { Path = path };
        using var connection = database.Connect();
        // Asked before the schema runs, because the schema creates the settings table and the
        // answer would then be false for a new file too.
        var isNew = Scalar<long>(connection, "SELECT count(*) FROM sqlite_master WHERE name = 'settings'") == 0;
        Execute(connection, Schema);
        Execute(connection, Arena.Schema);
        Accounts.Upgrade(connection);
        // Only a new file is seeded, so a restart does not fill the tables again.
        if (isNew)
            Seed.Fill(connection, DateTimeOffset.UtcNow.ToUnixTimeSeconds());
        return database;
    }

    /// <summary>Only the owner reads the folder and its files: they hold every account's ids and saves.</summary>
    private static void KeepPrivate(string dataFolder, string path)
    {
        // Windows has no Unix file modes, and the calls below that set them throw there.
        if (OperatingSystem.IsWindows())
        {
            Directory.CreateDirectory(dataFolder);
            return;
        }
        const UnixFileMode folderMode = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
        const UnixFileMode fileMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        Directory.CreateDirectory(dataFolder, folderMode);
        // CreateDirectory applies its mode only to a folder it makes, so a folder that already
        // existed is narrowed here.
        File.SetUnixFileMode(dataFolder, folderMode);
        // SQLite gives its -wal and -shm files the mode of the database file, so the file is made private first.
        try
        {
            // CreateNew fails if another process makes the file after the check; the catch below
            // accepts that case and lets other failures through. SQLite takes the empty file as an
            // empty database.
            if (!File.Exists(path))
                new FileStream(
                    path,
                    new FileStreamOptions
                    {
                        Mode = FileMode.CreateNew,
                        Access = FileAccess.Write,
                        UnixCreateMode = fileMode,
                    }
                ).Dispose();
        }
        catch (IOException) when (File.Exists(path)) { }
        // Covers files left by an earlier run, whose modes may be wider.
        foreach (var file in new[] { path, path + "-wal", path + "-shm", path + "-journal" })
            if (File.Exists(file))
                File.SetUnixFileMode(file, fileMode);
    }

    public SqliteConnection Connect()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        // What is deleted is overwritten, not left in the file's free pages.
        Execute(connection, "PRAGMA secure_delete = ON");
        return connection;
    }

    /// <summary>
    /// Returns the number of rows changed. Mailbox.Claim depends on this: INSERT OR IGNORE gives 1
    /// for a new row and 0 when the key was already there.
    /// </summary>
    public static int Execute(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Command(connection, sql, values);
        return command.ExecuteNonQuery();
    }

    public static T? Scalar<T>(SqliteConnection connection, string sql, params (string Name, object? Value)[] values)
    {
        using var command = Command(connection, sql, values);
        var result = command.ExecuteScalar();
        // No row and a NULL value both become default: 0 for long, null for string. ChangeType
        // cannot convert to a nullable value type, so ask for long, not long?.
        return result is null or DBNull ? default : (T)Convert.ChangeType(result, typeof(T));
    }

    /// <summary>
    /// Names are passed with their $ prefix, as written in the SQL. A null must become DBNull,
    /// since the provider rejects a parameter without a value. The caller disposes the command.
    /// </summary>
    public static SqliteCommand Command(SqliteConnection connection, string sql, (string Name, object? Value)[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (name, value) in values)
            command.Parameters.AddWithValue(name, value ?? DBNull.Value);
        return command;
    }

    /// <summary>
    /// Runs on a connection of its own, so it cannot take part in a caller's transaction; use the
    /// static overload for that.
    /// </summary>
    public int Execute(string sql, params (string Name, object? Value)[] values)
    {
        using var connection = Connect();
        return Execute(connection, sql, values);
    }

    public T? Scalar<T>(string sql, params (string Name, object? Value)[] values)
    {
        using var connection = Connect();
        return Scalar<T>(connection, sql, values);
    }
}
