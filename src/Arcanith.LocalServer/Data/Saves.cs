/*
 * Writes and reads an account's row in saves as an opaque blob, without parsing the bytes.
 */
namespace Arcanith.LocalServer.Data;

/// <summary>One backed-up save per account, kept as the exact bytes that arrived.</summary>
public static class Saves
{
    /// <summary>
    /// The upsert relies on user_id being unique: a later save replaces data, kind and time
    /// together, and the earlier bytes are gone.
    /// </summary>
    public static void Store(this Database database, string userId, byte[] data, string kind, long now) =>
        database.Execute(
            """
            INSERT INTO saves (user_id, data, kind, stored) VALUES ($id, $data, $kind, $now)
            ON CONFLICT (user_id) DO UPDATE SET data = $data, kind = $kind, stored = $now
            """,
            ("$id", userId),
            ("$data", data),
            ("$kind", kind),
            ("$now", now)
        );

    public static byte[]? Load(this Database database, string userId) =>
        database.Scalar<byte[]>("SELECT data FROM saves WHERE user_id = $id", ("$id", userId));
}
