/// <summary>
/// A slot crate opened as one request: the server rolls and keeps its cards and pays its cash, or refuses and
/// changes nothing; either way its reply sets the balances.
/// </summary>
public partial class IAPManager
{
    public const string CrateOpeningKey = "OPEN_CRATE";

    /// <summary>Asks the server to open the crate of the slot; <paramref name="answered"/> hears its grant, or null when it was refused or failed.</summary>
    public void OpenStoredCrate(int slotIndex, Action<CrateGrant?> answered)
    {
        BackendService.Backend.LogEventRequest(CrateOpeningKey, new Dictionary<string, object?> { ["SLOT_INDEX"] = slotIndex }, response =>
        {
            CrateGrant? grant = null;
            if (response.HasErrors)
                Debug.Log(CrateOpeningKey + " failed - " + response.Errors?.JSON);
            else if (WalletData(response, "PlayerCash", "PlayerDiamonds", "OpenCrateSuccess") is { } data)
            {
                (playerCash, playerDiamonds) = (data.GetDouble("PlayerCash")!.Value, data.GetDouble("PlayerDiamonds")!.Value);
                grant = data.GetBoolean("OpenCrateSuccess") == true ? Grant(data) : null;
                if (grant is null)
                    Debug.Log(CrateOpeningKey + " refused - " + data.GetString("Reason"));
            }
            answered(grant);
        });
    }

    static CrateGrant? Grant(BackendService.Data data)
    {
        if (CrateGrant.Read(data) is { } grant && data.GetInt("SafeHouseCash") is not null)
            return grant;
        Debug.LogError("An opened crate's reply lacks its cards or cash and is not read: " + data.JSON);
        return null;
    }
}
