/*
 * Checks that a player with the developer role can be put on the ABTests whitelist and taken off
 * again, and that refused requests leave no membership behind. Requests go through the
 * ADD_PLAYER_TO_WHITELIST call, while results are read straight from the stored document, so the
 * tests don't depend on the reply.
 */
using System.Text.Json.Nodes;
using BackendServer.Events;
using BackendServer.Players;
using BackendServer.Tests.Support;
using Nakama;

namespace BackendServer.Tests.Events;

public sealed class WhitelistEventTests : IAsyncLifetime
{
    private readonly PlayerBed bed = new();

    public Task InitializeAsync() => bed.InitializeAsync();

    public Task DisposeAsync() => bed.DisposeAsync();

    private static JsonObject Ask(string list, string operation) => new() { ["WHITELIST_NAME"] = list, ["OPERATION"] = operation };

    /// <summary>
    /// Gives null when there is no document or it has no Member field, which keeps a player who was
    /// never listed apart from one who was removed (false).
    /// </summary>
    private async Task<bool?> MemberAsync(string userId) =>
        (bool?)(await bed.DocumentAsync(userId, AddPlayerToWhitelistEventHandler.Collection, "ABTests"))?["Member"];

    [Fact]
    public async Task A_developer_goes_on_the_list_and_off_again()
    {
        var developer = await bed.PlayerAsync();
        await bed.GrantAsync(developer.UserId, ServerRoles.Developer);

        await bed.CallAsync(developer, "ADD_PLAYER_TO_WHITELIST", Ask("ABTests", "ADD"));
        var added = await MemberAsync(developer.UserId);
        await bed.CallAsync(developer, "ADD_PLAYER_TO_WHITELIST", Ask("ABTests", "REMOVE"));

        Assert.True(added);
        // Removal must leave a stored false: Assert.False also fails on null, so deleting the
        // document would break this test.
        Assert.False(await MemberAsync(developer.UserId));
    }

    [Theory]
    [InlineData(false, "ABTests", "ADD", 403)]
    [InlineData(true, "Other", "ADD", 400)]
    [InlineData(true, "ABTests", "DELETE", 400)]
    public async Task A_player_without_the_role_or_a_bad_ask_changes_no_list(bool developer, string list, string operation, int status)
    {
        var player = await bed.PlayerAsync();
        if (developer)
            await bed.GrantAsync(player.UserId, ServerRoles.Developer);

        // A missing role gives 403 even with a valid list and operation. The 400 rows hold the
        // role, so it is the unknown list or operation that refuses them.
        var refused = await Assert.ThrowsAsync<ApiResponseException>(() => bed.CallAsync(player, "ADD_PLAYER_TO_WHITELIST", Ask(list, operation)));

        Assert.Equal(status, refused.StatusCode);
        Assert.Null(await MemberAsync(player.UserId));
    }
}
