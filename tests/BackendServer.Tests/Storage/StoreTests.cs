/*
 * Runs the store's rules for documents, accounts, identities and migrations directly against
 * SqlBackendStore, without a server. The theories take their engine names from
 * TestDatabase.Engines; each creates a database for the engine and opens a migrated store on it
 * through OpenAsync. The database is declared before the store, so the store is disposed first.
 * Two tests start many writes at once, to show that simultaneous callers neither lose updates nor
 * receive each other's results.
 */
using BackendServer.Accounts;
using BackendServer.Storage;
using BackendServer.Tests.Support;
using Npgsql;

namespace BackendServer.Tests.Storage;

/// <summary>The store's rules, on every engine this run has.</summary>
public sealed class StoreTests
{
    [PostgresFact]
    public async Task The_postgres_test_server_answers()
    {
        await using var connection = new NpgsqlConnection(TestDatabase.PostgresServer);
        await connection.OpenAsync();
        Assert.True(connection.PostgreSqlVersion.Major >= 12);
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Documents_belong_to_one_user_and_count_their_versions(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = await OpenAsync(database);
        var alice = (await store.CreateAccountAsync(IdentityKind.Device, "alice-device", "alice", CancellationToken.None))!;
        var bob = (await store.CreateAccountAsync(IdentityKind.Device, "bob-device", "bob", CancellationToken.None))!;

        var first = await store.WriteDocumentAsync(alice.UserId, "profile", "main", """{"level":1}""", CancellationToken.None);
        var second = await store.WriteDocumentAsync(alice.UserId, "profile", "main", """{"level":2}""", CancellationToken.None);

        // Versions start at 1 and grow by one with each write to the same user, collection and
        // key.
        Assert.Equal((1, 2), (first, second));
        Assert.Equal(new StoredDocument("""{"level":2}""", 2), await store.ReadDocumentAsync(alice.UserId, "profile", "main", CancellationToken.None));
        // Bob asks for the same collection and key as Alice, so only the user id keeps her
        // document from him.
        Assert.Null(await store.ReadDocumentAsync(bob.UserId, "profile", "main", CancellationToken.None));
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task A_taken_identity_or_name_creates_nothing(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = await OpenAsync(database);
        var first = await store.CreateAccountAsync(IdentityKind.Custom, "custom-1", "first", CancellationToken.None);

        Assert.NotNull(first);
        // Here the identity is taken and the name is free; the next line turns that round. Either
        // clash alone must give null.
        Assert.Null(await store.CreateAccountAsync(IdentityKind.Custom, "custom-1", "second", CancellationToken.None));
        Assert.Null(await store.CreateAccountAsync(IdentityKind.Custom, "custom-2", "first", CancellationToken.None));
        // The refused creation had a free identity and a taken name, so finding custom-2 here
        // would mean the identity was stored although the account was not.
        Assert.Null(await store.FindByIdentityAsync(IdentityKind.Custom, "custom-2", CancellationToken.None));
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Writes_made_at_once_keep_their_own_outcome_and_a_refused_one_leaves_nothing(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = await OpenAsync(database);
        var pairs = Enumerable.Range(0, 20).ToArray();

        // SelectMany puts the two tasks of each pair side by side, and WhenAll returns results in
        // the order of the tasks, not of their completion. Pair 3 is therefore found at indexes 6
        // and 7, whichever finished first.
        var created = await Task.WhenAll(pairs.SelectMany(i => new[]
        {
            store.CreateAccountAsync(IdentityKind.Custom, $"custom-{i}", $"winner-{i}", CancellationToken.None),
            store.CreateAccountAsync(IdentityKind.Custom, $"custom-{i}", $"loser-{i}", CancellationToken.None),
        }));

        // Either of a pair may come first; exactly one gets the identity, and the refused one's name stays free.
        foreach (var i in pairs)
        {
            var (first, second) = (created[2 * i], created[2 * i + 1]);
            // The exclusive or fails both when the two creations succeed and when neither does.
            Assert.True(first is null ^ second is null, $"exactly one creation of custom-{i} succeeds");
            var winner = (first ?? second)!;
            var refusedName = first is null ? $"winner-{i}" : $"loser-{i}";
            // The stored identity must lead to the account whose creation was reported as
            // successful, which would not hold if simultaneous callers got each other's outcomes.
            Assert.Equal(winner.UserId, (await store.FindByIdentityAsync(IdentityKind.Custom, $"custom-{i}", CancellationToken.None))?.UserId);
            // Creating an account under the refused name works only if the failed attempt left no
            // trace of that name.
            Assert.NotNull(await store.CreateAccountAsync(IdentityKind.Custom, $"fresh-{i}", refusedName, CancellationToken.None));
        }
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Paired_and_single_updates_made_at_once_on_new_documents_lose_none_and_a_refused_pair_writes_neither(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = await OpenAsync(database);
        var user = (await store.CreateAccountAsync(IdentityKind.Device, "pair-device", "pair", CancellationToken.None))!.UserId;
        // Counts in text: a missing document gives "1" and "9" gives "10". The result depends on
        // the old value, so an update that works from a stale read shows up as a total that is too
        // low.
        static string Next(string? old) => ((old is null ? 0 : int.Parse(old, System.Globalization.CultureInfo.InvariantCulture)) + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Raises both documents by one in a single change. The 0 is just the result handed back to
        // the caller, which this test does not use.
        Task<int> Both() => store.UpdateDocumentPairAsync(user, ("wallet", "balance"), ("player", "profile"),
            (wallet, profile) => new DocumentPairChange<int>(Next(wallet), Next(profile), 0), CancellationToken.None);

        Task<int> One(string collection) => store.UpdateDocumentAsync(user, collection, "counter",
            old => new DocumentChange<int>(Next(old), 0), CancellationToken.None);

        // Each starts on documents not stored yet, which a row lock alone cannot hold.
        await Task.WhenAll(Enumerable.Range(0, 10).Select(_ => Both()).Concat(Enumerable.Range(0, 10).Select(_ => One("single"))));
        // The callback throws after the store has called it with the current values. The exception
        // must reach the caller, and neither document may change.
        await Assert.ThrowsAsync<InvalidOperationException>(() => store.UpdateDocumentPairAsync<int>(user, ("wallet", "balance"), ("player", "profile"),
            (_, _) => throw new InvalidOperationException("refused"), CancellationToken.None));

        // Ten paired updates from nothing give "10" in both documents. A lost update would leave
        // less, and differing values would mean a pair was written only in part.
        Assert.Equal(("10", "10"), ((await store.ReadDocumentAsync(user, "wallet", "balance", CancellationToken.None))!.Value,
            (await store.ReadDocumentAsync(user, "player", "profile", CancellationToken.None))!.Value));
        // The ten single updates ran among the paired ones on a document of their own, so they too
        // must add up to exactly "10".
        Assert.Equal("10", (await store.ReadDocumentAsync(user, "single", "counter", CancellationToken.None))!.Value);
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Links_and_unlinks_tell_whose_identity_it_is(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        await using var store = await OpenAsync(database);
        var alice = (await store.CreateAccountAsync(IdentityKind.Device, "alice-device", "alice", CancellationToken.None))!;
        var bob = (await store.CreateAccountAsync(IdentityKind.Device, "bob-device", "bob", CancellationToken.None))!;

        // The steps build on each other and cannot be reordered: this link makes alice-second
        // hers, which the next three outcomes depend on.
        Assert.Equal(LinkOutcome.Linked, await store.LinkAsync(alice.UserId, IdentityKind.Device, "alice-second", CancellationToken.None));
        Assert.Equal(LinkOutcome.AlreadyLinkedToCaller, await store.LinkAsync(alice.UserId, IdentityKind.Device, "alice-second", CancellationToken.None));
        Assert.Equal(LinkOutcome.OwnedByAnotherAccount, await store.LinkAsync(bob.UserId, IdentityKind.Device, "alice-second", CancellationToken.None));
        Assert.Equal(UnlinkOutcome.OwnedByAnotherAccount, await store.UnlinkAsync(bob.UserId, IdentityKind.Device, "alice-second", CancellationToken.None));
        Assert.Equal(UnlinkOutcome.NotLinked, await store.UnlinkAsync(bob.UserId, IdentityKind.Device, "nobody", CancellationToken.None));
        // Bob still has only bob-device, because his attempt to link alice-second was refused, so
        // removing it would leave his account with no way in.
        Assert.Equal(UnlinkOutcome.LastIdentity, await store.UnlinkAsync(bob.UserId, IdentityKind.Device, "bob-device", CancellationToken.None));
        // Alice has two identities at this point, so one may go; the check below expects only the
        // device she was created with.
        Assert.Equal(UnlinkOutcome.Unlinked, await store.UnlinkAsync(alice.UserId, IdentityKind.Device, "alice-second", CancellationToken.None));
        Assert.Equal([new Identity(IdentityKind.Device, "alice-device")], await store.GetIdentitiesAsync(alice.UserId, CancellationToken.None));
    }

    [Theory]
    [MemberData(nameof(TestDatabase.Engines), MemberType = typeof(TestDatabase))]
    public async Task Migrations_run_once(string engine)
    {
        await using var database = await TestDatabase.CreateAsync(engine);
        // OpenAsync has already migrated, so this is a second run on the same store. The block
        // disposes it before the database is opened again, which makes a third run on an existing
        // schema.
        await using (var store = await OpenAsync(database))
            await store.MigrateAsync(CancellationToken.None);
        await using var again = await OpenAsync(database);

        var account = await again.CreateAccountAsync(IdentityKind.Device, "after-migrations", "after", CancellationToken.None);

        Assert.NotNull(account);
        // Writing and reading an account shows that the schema is still usable after the repeated
        // runs.
        Assert.Equal(account!.UserId, (await again.FindByIdentityAsync(IdentityKind.Device, "after-migrations", CancellationToken.None))?.UserId);
    }

    /// <summary>
    /// Returns a store whose schema is ready for use; the caller owns it and must dispose it.
    /// </summary>
    private static async Task<SqlBackendStore> OpenAsync(TestDatabase database)
    {
        var store = new SqlBackendStore(database.CreateDialect(), TimeProvider.System);
        await store.MigrateAsync(CancellationToken.None);
        return store;
    }
}
