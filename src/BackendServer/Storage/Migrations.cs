/*
 * Holds the SQL that builds the schema, which SqlBackendStore.MigrateAsync runs in list order for
 * versions above the highest one recorded. A database at version 1 takes only step 2, so editing a
 * step that a database has already taken does not change that database.
 */
namespace BackendServer.Storage;

/// <summary>The schema, as numbered steps; a database records the steps it has taken. Steps are only ever appended.</summary>
public static class Migrations
{
    /// <summary>
    /// Within a step, users comes before the tables that reference it. The UNIQUE and PRIMARY KEY
    /// constraints also carry behaviour: the store turns their violations into "already taken"
    /// results.
    /// </summary>
    public static readonly IReadOnlyList<(int Version, string[] Statements)> Steps =
    [
        (1,
        [
            "CREATE TABLE users (id TEXT PRIMARY KEY, username TEXT NOT NULL UNIQUE, create_time BIGINT NOT NULL)",
            "CREATE TABLE identities (kind TEXT NOT NULL, external_id TEXT NOT NULL, user_id TEXT NOT NULL REFERENCES users(id), PRIMARY KEY (kind, external_id))",
            "CREATE INDEX identities_user ON identities (user_id)",
            "CREATE TABLE user_documents (user_id TEXT NOT NULL REFERENCES users(id), collection TEXT NOT NULL, doc_key TEXT NOT NULL, value TEXT NOT NULL, version BIGINT NOT NULL, update_time BIGINT NOT NULL, PRIMARY KEY (user_id, collection, doc_key))",
            "CREATE TABLE notifications (id TEXT PRIMARY KEY, user_id TEXT NOT NULL REFERENCES users(id), code INTEGER NOT NULL, subject TEXT NOT NULL, content TEXT NOT NULL, sender_id TEXT NOT NULL, create_time BIGINT NOT NULL)",
            "CREATE INDEX notifications_user ON notifications (user_id, create_time)",
        ]),
        (2,
        [
            "CREATE TABLE display_names (name_key TEXT PRIMARY KEY, user_id TEXT NOT NULL UNIQUE REFERENCES users(id), name TEXT NOT NULL)",
            "CREATE TABLE shared_documents (collection TEXT NOT NULL, doc_key TEXT NOT NULL, value TEXT NOT NULL, version BIGINT NOT NULL, update_time BIGINT NOT NULL, PRIMARY KEY (collection, doc_key))",
        ]),
    ];

    /// <summary>
    /// Reads the last entry, so versions have to ascend through the list.
    /// </summary>
    public static int Latest => Steps[^1].Version;
}
