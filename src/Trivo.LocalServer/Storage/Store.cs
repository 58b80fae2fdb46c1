using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Microsoft.Data.Sqlite;

namespace Trivo.LocalServer.Storage;

internal enum TokenKind
{
    Game,
    Platform,
    AuthorizeCode,
}

internal sealed record PlatformAccount(long PlayerId, string PasswordHash);

/// <summary>The SQLite database. Every call but <see cref="Transact"/> is made inside a transaction.</summary>
internal sealed class Store : IDisposable
{
    /// <summary>Lower ids belong to the simulated rivals.</summary>
    public const long FirstPlayerId = 1001;

    private readonly SqliteConnection connection;
    private readonly Lock gate;
    private readonly string folder, path;
    private bool inTransaction;

    public Store(string directory, Lock gate)
    {
        this.gate = gate;
        folder = Path.GetFullPath(directory);
        path = Path.Combine(folder, "server.db");
        connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        try
        {
            // The database holds password hashes, which are nobody else's to read.
            if (OperatingSystem.IsWindows())
                Directory.CreateDirectory(directory);
            else
                Directory.CreateDirectory(directory, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
            MakePrivate(path);
            connection.Open();
            Prepare(path);
        }
        catch (Exception error) when (error is not DataTroubleException && Diagnose(error) is { } trouble)
        {
            connection.Dispose();
            throw trouble;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    /// <summary>Leaves the database and its journals to their owner alone. SQLite gives new journals the database's mode.</summary>
    private static void MakePrivate(string path)
    {
        if (OperatingSystem.IsWindows())
            return;

        const UnixFileMode ownerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        new FileStream(path, new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.Write, UnixCreateMode = ownerOnly })
            .Dispose();
        foreach (var file in (string[])[path, path + "-wal", path + "-shm"])
        {
            if (File.Exists(file))
                File.SetUnixFileMode(file, ownerOnly);
        }
    }

    private void Prepare(string path)
    {
        // A damaged file is told at once, not as a failure of every request.
        var problems = Query("PRAGMA quick_check", row => row.GetString(0));
        if (problems is not ["ok"])
            throw new DataTroubleException(DataTrouble.Damaged, path, problems.FirstOrDefault() ?? "no answer to a check");

        Execute("""
            PRAGMA synchronous = NORMAL;
            PRAGMA journal_mode = WAL;
            PRAGMA recursive_triggers = ON;
            CREATE TABLE IF NOT EXISTS players (id INTEGER PRIMARY KEY, device TEXT NOT NULL, document TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS tokens (hash BLOB PRIMARY KEY, kind INTEGER NOT NULL, player INTEGER NOT NULL, expires INTEGER);
            CREATE TABLE IF NOT EXISTS platform_accounts (name TEXT PRIMARY KEY, player INTEGER NOT NULL UNIQUE, password TEXT NOT NULL);
            CREATE TABLE IF NOT EXISTS scores (
                tournament INTEGER NOT NULL, player INTEGER NOT NULL, score INTEGER NOT NULL, PRIMARY KEY (tournament, player));
            CREATE INDEX IF NOT EXISTS scores_by_rank ON scores (tournament, score DESC);
            CREATE INDEX IF NOT EXISTS players_by_device ON players (device);
            CREATE INDEX IF NOT EXISTS tokens_by_player ON tokens (player, kind);
            """);

        // How many hold each score, so that a rank adds up the scores ahead rather than counting the players. It follows every
        // change of a score; a database from before it is counted once. A replaced score goes through the delete trigger too.
        Execute("""
            CREATE TABLE IF NOT EXISTS score_counts (
                tournament INTEGER NOT NULL, score INTEGER NOT NULL, count INTEGER NOT NULL, PRIMARY KEY (tournament, score))
                WITHOUT ROWID;
            INSERT INTO score_counts SELECT tournament, score, count(*) FROM scores
                WHERE NOT EXISTS (SELECT 1 FROM score_counts) GROUP BY tournament, score;
            CREATE TRIGGER IF NOT EXISTS score_added AFTER INSERT ON scores BEGIN
                INSERT INTO score_counts VALUES (new.tournament, new.score, 1) ON CONFLICT DO UPDATE SET count = count + 1;
            END;
            CREATE TRIGGER IF NOT EXISTS score_removed AFTER DELETE ON scores BEGIN
                UPDATE score_counts SET count = count - 1 WHERE tournament = old.tournament AND score = old.score;
            END;
            """);
    }

    /// <summary>Runs the work in a transaction, or as part of the one that is open.</summary>
    public T Transact<T>(Func<T> work)
    {
        lock (gate)
        {
            if (inTransaction)
                return work();

            inTransaction = true;
            try
            {
                using var transaction = connection.BeginTransaction();
                var result = work();
                transaction.Commit();
                return result;
            }
            catch (SqliteException error) when (Diagnose(error) is { } trouble)
            {
                // Told for what it is, so that the player can mend it; the work is undone and can be tried again.
                throw trouble;
            }
            finally
            {
                inTransaction = false;
            }
        }
    }

    /// <summary>Gives the player an id and a row.</summary>
    public void Add(Player player, string deviceId)
    {
        player.Id = Number("SELECT max(id) + 1 FROM players") ?? FirstPlayerId;
        Execute("INSERT INTO players VALUES ($1, $2, $3)", player.Id, deviceId, JsonSerializer.Serialize(player));
    }

    public void Save(Player player) =>
        Execute("UPDATE players SET document = $2 WHERE id = $1", player.Id, JsonSerializer.Serialize(player));

    public Player? FindPlayer(long id) =>
        Query("SELECT document FROM players WHERE id = $1", row => ReadPlayer(id, row.GetString(0)), id).SingleOrDefault();

    public List<long> PlayerIds() => Query("SELECT id FROM players ORDER BY id", row => row.GetInt64(0));

    public Player? FindLatestAccount(string deviceId) =>
        Number("SELECT max(id) FROM players WHERE device = $1", deviceId) is { } id ? FindPlayer(id) : null;

    public long CountAccounts(string deviceId) => Number("SELECT count(*) FROM players WHERE device = $1", deviceId) ?? 0;

    /// <summary>Makes a random token. Only its hash is kept.</summary>
    public string IssueToken(TokenKind kind, long playerId, DateTimeOffset? expires = null)
    {
        var token = RandomNumberGenerator.GetHexString(64, lowercase: true);
        Execute("INSERT INTO tokens VALUES ($1, $2, $3, $4)", Hash(token), kind, playerId, expires?.ToUnixTimeSeconds());
        return token;
    }

    public long? FindTokenOwner(TokenKind kind, string? token, DateTimeOffset now) => Number(
        "SELECT player FROM tokens WHERE hash = $1 AND kind = $2 AND (expires IS NULL OR expires > $3)",
        Hash(token ?? ""), kind, now.ToUnixTimeSeconds());

    public void RevokeTokens(TokenKind kind, long playerId) =>
        Execute("DELETE FROM tokens WHERE kind = $1 AND player = $2", kind, playerId);

    public void AddPlatformAccount(string name, long playerId, string passwordHash) =>
        Execute("INSERT INTO platform_accounts VALUES ($1, $2, $3)", name, playerId, passwordHash);

    /// <summary>Gives every platform account the name that the rule makes of it, unless another account holds that name.</summary>
    public void RenamePlatformAccounts(Func<string, string> rename)
    {
        foreach (var name in Query("SELECT name FROM platform_accounts", row => row.GetString(0)))
        {
            if (rename(name) is var renamed && renamed != name)
                Execute("UPDATE OR IGNORE platform_accounts SET name = $2 WHERE name = $1", name, renamed);
        }
    }

    public PlatformAccount? FindPlatformAccount(string name) =>
        Query(
            "SELECT player, password FROM platform_accounts WHERE name = $1",
            row => new PlatformAccount(row.GetInt64(0), row.GetString(1)),
            name).SingleOrDefault();

    public int? FindScore(long tournamentId, long playerId) => FindPlace(tournamentId, playerId)?.Score;

    /// <summary>
    /// Scores are ranked by the index: higher first and, at a tie, the one reached first. A score that is raised is inserted
    /// anew, so its row id tells when it was reached.
    /// </summary>
    public void SaveScore(long tournamentId, long playerId, int score) =>
        Execute("INSERT OR REPLACE INTO scores VALUES ($1, $2, $3)", tournamentId, playerId, score);

    public Place? FindPlace(long tournamentId, long playerId) => Places(
        "SELECT player, score, rowid FROM scores WHERE tournament = $1 AND player = $2", tournamentId, playerId) is [var place]
        ? place
        : null;

    public long CountPlaces(long tournamentId) =>
        Number("SELECT sum(count) FROM score_counts WHERE tournament = $1", tournamentId) ?? 0;

    /// <summary>Grows with the different scores ahead and the ties reached earlier, not with all the places ahead.</summary>
    public long CountPlacesAhead(long tournamentId, Place at) => Number(
        """
        SELECT ifnull((SELECT sum(count) FROM score_counts WHERE tournament = $1 AND score > $2), 0)
             + (SELECT count(*) FROM scores WHERE tournament = $1 AND score = $2 AND rowid < $3)
        """,
        tournamentId, at.Score, TieOf(at)) ?? 0;

    /// <summary>The places just above one, or just below it, nearest first.</summary>
    public List<Place> PlacesNear(long tournamentId, Place at, int count, bool above)
    {
        var (tie, beyond, tieOrder, order) =
            above ? ("<", ">", "rowid DESC", "score, rowid DESC") : (">", "<", "rowid", "score DESC, rowid");
        const string Columns = "SELECT player, score, rowid FROM scores WHERE tournament = $1";
        return
        [
            .. Places(
                $"{Columns} AND score = $2 AND rowid {tie} $3 ORDER BY {tieOrder} LIMIT $4", tournamentId, at.Score, TieOf(at), count),
            .. Places($"{Columns} AND score {beyond} $2 ORDER BY {order} LIMIT $3", tournamentId, at.Score, count),
        ];
    }

    public List<Place> TopPlaces(long tournamentId, int count) => Places(
        "SELECT player, score, rowid FROM scores WHERE tournament = $1 ORDER BY score DESC, rowid LIMIT $2", tournamentId, count);

    public Place? LastPlace(long tournamentId) => Places(
        "SELECT player, score, rowid FROM scores WHERE tournament = $1 ORDER BY score, rowid DESC LIMIT 1", tournamentId) is [var place]
        ? place
        : null;

    public void Dispose()
    {
        lock (gate)
            connection.Dispose();
    }

    private Player ReadPlayer(long id, string document)
    {
        try
        {
            return JsonSerializer.Deserialize<Player>(document) ?? throw new JsonException("The document is null.");
        }
        catch (JsonException error)
        {
            throw new DataTroubleException(DataTrouble.Damaged, path, $"the row of player {id} cannot be read: {error.Message}");
        }
    }

    private DataTroubleException? Diagnose(Exception error) => DataTroubleException.Diagnose(error, folder, path);

    // A simulated player is ahead of every person at its score.
    private static long TieOf(Place at) => at.IsPerson ? at.Reached : long.MinValue;

    private List<Place> Places(string sql, params object?[] values) =>
        Query(sql, row => new Place(row.GetInt32(1), IsPerson: true, row.GetInt64(2), row.GetInt64(0)), values);

    private static byte[] Hash(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    private void Execute(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        command.ExecuteNonQuery();
    }

    private long? Number(string sql, params object?[] values)
    {
        using var command = Command(sql, values);
        return command.ExecuteScalar() as long?;
    }

    private List<T> Query<T>(string sql, Func<SqliteDataReader, T> read, params object?[] values)
    {
        using var command = Command(sql, values);
        using var reader = command.ExecuteReader();
        var rows = new List<T>();
        while (reader.Read())
            rows.Add(read(reader));
        return rows;
    }

    private SqliteCommand Command(string sql, object?[] values)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var (index, value) in values.Index())
            command.Parameters.AddWithValue($"${index + 1}", value ?? DBNull.Value);
        return command;
    }
}
