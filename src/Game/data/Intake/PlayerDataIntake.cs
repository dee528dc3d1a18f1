/// <summary>
/// Turns the "LOAD_PLAYER_DATA" reply into the profile: reads it (clocks, profile, local documents, nested lists),
/// then sends the corrections the reading asked for, one after the other, each awaited; a refused one fails the load.
/// </summary>
public static class PlayerDataIntake
{
    const string SpecialOfferNotification = "Special_Offer_Notification";

    public static async Task SavePlayerData(BackendService.LogEventResponse response)
    {
        var reply = response.ScriptData?.GetData("response") ?? throw new InvalidDataException("The player data reply holds no \"response\" object.");
        foreach (var (change, methodName) in Data.ReadPlayerData(reply))
            await ItemSynchronisation.UpdateAsync(Data.ToJsonData([change]), new UpdataPlayerItemsParameters { methodName = methodName });
        if (KeyValueStore.HasKey(SpecialOfferNotification))
            NotificationCenter.CancelNotification(KeyValueStore.GetString(SpecialOfferNotification));
        Debug.Log(reply.GetString("LoadingDataLog") ?? string.Empty);
        GetDataControl.PlayerDataReceived = true;
    }
}
