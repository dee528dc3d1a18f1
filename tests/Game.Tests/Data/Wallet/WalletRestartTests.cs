/*
 * Runs a real local backend, stops it around a cash credit, starts it again on the same data
 * folder and lets the wallet claim the open journal entry. One case loses only the reply, after
 * the request has gone to the server; the other stops the server before the credit is sent. Both
 * must end at 500, so the claim may neither drop nor double the credit.
 */
using BackendServer;
using Game.Tests.BackendClient;
using Game.Tests.Prefs;

namespace Game.Tests.Wallet;

/// <summary>The local backend killed in the middle of a credit and started again on the same data: the claim applies the credit exactly once.</summary>
public sealed class WalletRestartTests : Frames
{
    // A reward credit the server pays on its rule alone, claiming no tier, place or week and no gift or challenge.
    const string Reason = "Data -> OpenCrate()";

    readonly PrefsFolder prefs = new();
    /// <summary>
    /// Both connections log in with this device id, so the restarted server sees the same account.
    /// </summary>
    readonly string device = Guid.NewGuid().ToString();

    BackendOptions Options() => new()
    {
        Port = 0,
        AnonymousPort = 0,
        DataFolder = Path.Combine(prefs.DataPath, "backend"),
        ContentFolder = RepositoryPaths.Content,
    };

    LosingBackend Connect(BackendHost host)
    {
        var backend = (LosingBackend)Track(new LosingBackend(host.ClientUrl.Port, host.AnonymousUrl.Port));
        var session = DeviceSession(host.ClientUrl.Port, device);
        OnMain(() => backend.SetNewSession(session));
        Data.Player.PlayerID = session.UserId;
        BackendService.Backend = backend;
        return backend;
    }

    static BackendHost Start(BackendOptions options) => Task.Run(() => BackendHost.StartAsync(options)).GetAwaiter().GetResult();

    static void Stop(BackendHost host) => Task.Run(host.StopAsync).GetAwaiter().GetResult();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_credit_cut_off_by_a_backend_restart_is_applied_exactly_once(bool appliedBeforeTheKill)
    {
        prefs.Start();
        Data.Player = new PlayerDataManager.PlayerData { Platform = "Android", Region = 1 };
        Purchase.LoadPurchase();
        var host = Start(Options());
        var backend = Connect(host);
        if (appliedBeforeTheKill)
            backend.Lose = IAPManager.CreditCashKey;
        else
            Stop(host);

        bool? answered = null;
        IAPManager.Instance.CreditPlayerCash(500, Reason, ok => answered = ok);
        PumpUntil(() => answered is not null);
        if (appliedBeforeTheKill)
            Stop(host);
        Assert.False(answered);
        // The credit was reported as failed, but its entry must stay open, or there would be
        // nothing to claim after the restart.
        Assert.Single(Purchase.Journal);

        prefs.Restart();
        // Dropping the buffer in memory makes the journal come from the stored prefs.
        Data.Player.PurchaseBuffer = null;
        Purchase.LoadPurchase();
        host = Start(Options());
        try
        {
            Connect(host);
            IAPManager.Instance.ClaimAll();
            PumpUntil(() => Purchase.Journal.Count == 0);
            // Zeroing the local balance means the 500 below can only come from the server.
            IAPManager.Instance.playerCash = 0;
            OnMain(IAPManager.Instance.InitPlayerCurrencyAsync);

            Assert.Equal(500, IAPManager.Instance.GetPlayerCash());
        }
        finally
        {
            Stop(host);
            prefs.Dispose();
        }
    }
}
