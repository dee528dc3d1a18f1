using BackendServer;
using Engine;
using Game.Desktop.Demos;
using Item = PlayerDataManager.Item;

namespace EndToEnd.Tests;

/// <summary>
/// The online demos play the shipped returning player on a new account: the use count the end screen saves must be
/// of the items the account holds, or the server refuses it and a "Not saved" popup covers the game.
/// </summary>
[Collection(InProcessCollection.Name)]
public sealed class DemoProfileTests : IAsyncLifetime, IDisposable
{
    readonly TempDataFolder folder = new();
    BackendHost host = null!;

    public async Task InitializeAsync()
    {
        host = await BackendHost.StartAsync(new BackendOptions
        {
            Port = 0,
            AnonymousPort = 0,
            DataFolder = Path.Combine(folder.DataPath, "backend"),
            ContentFolder = RepositoryPaths.Content,
        });
        Application.contentPath = RepositoryPaths.Content;
        BackendService.Backend = new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port);
        await BackendService.Backend.DeviceAuthenticationRequest(null, null);
    }

    public Task DisposeAsync() => host.StopAsync();

    [Fact]
    public async Task The_returning_player_takes_the_accounts_items_so_the_server_accepts_their_use_count()
    {
        Assert.True(DemoProfile.Load());
        var shipped = await SaveUseOfPrimaryWeapon();

        Assert.True(await DemoProfile.TakeServerItemsAsync(nameof(DemoProfileTests)));
        var taken = await SaveUseOfPrimaryWeapon();

        Assert.True(shipped.HasErrors, "the shipped weapon's level was saved onto the new account");
        Assert.Contains("may not change", shipped.Errors?.JSON);
        Assert.False(taken.HasErrors, "the account's own weapon was refused: " + taken.Errors?.JSON);
        Assert.Equal(1, Data.Item_Weapon_Primary["Falcon"].TimesUsed);
    }

    // Both two-player programs play the shipped returning player: each account claims his name, the second one
    // the backend's free variant of it, so the lobby cards and end screens tell the two apart.
    [Fact]
    public async Task Two_accounts_on_one_backend_play_the_returning_player_under_two_names_they_hold_there()
    {
        Assert.True(DemoProfile.Load());
        var shipped = Data.Player.DisplayName!;
        Assert.True(await DemoProfile.TakeServerItemsAsync(nameof(DemoProfileTests)));
        var first = (Data.Player.DisplayName, Held: await HeldName());

        KeyValueStore.SetString("deviceId", Guid.NewGuid().ToString("N"));
        BackendService.Backend = new NakamaBackend("127.0.0.1", "http", host.ClientUrl.Port, host.AnonymousUrl.Port);
        await BackendService.Backend.DeviceAuthenticationRequest(null, null);
        Assert.True(DemoProfile.Load());
        Assert.True(await DemoProfile.TakeServerItemsAsync(nameof(DemoProfileTests)));

        Assert.Equal((shipped, shipped), first);
        Assert.StartsWith(shipped, Data.Player.DisplayName);
        Assert.NotEqual(shipped, Data.Player.DisplayName);
        Assert.Equal(Data.Player.DisplayName, await HeldName());
    }

    static async Task<string?> HeldName() =>
        (await BackendService.Backend.LogEventRequestAsync("SYSTEM_DISPLAY_NAME", new Dictionary<string, object?>()).WaitAsync(HangGuard.Limit)).ScriptData?.GetString("DisplayName");

    // What the end screen's use count sends for the equipped primary weapon.
    static async Task<BackendService.LogEventResponse> SaveUseOfPrimaryWeapon()
    {
        var weapon = Data.Item_Weapon_Primary[Data.Player.CurrentLoadout![Data.Player.LoadoutIndex].PrimaryWeapon!];
        var (data, removed) = (new List<Item>(), new List<Item>());
        Data.Player.IncrementUsage(weapon, data, removed);
        var reply = new TaskCompletionSource<BackendService.LogEventResponse>(TaskCreationOptions.RunContinuationsAsynchronously);
        GameSparksManager.UpdatePlayerItemsNEW(new UpdataPlayerItemsParameters { methodName = nameof(DemoProfileTests), data = data, removeData = removed }, reply.SetResult);
        return await reply.Task.WaitAsync(HangGuard.Limit);
    }

    public void Dispose()
    {
        BackendService.Backend = null!;
        folder.Dispose();
    }
}
