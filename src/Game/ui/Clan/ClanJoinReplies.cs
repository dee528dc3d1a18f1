/// <summary>What every join reply does alike: the refusals the player is told of and the new member's timer.</summary>
public static class ClanJoinReplies
{
    /// <summary>The profile's clan timers, made when the profile had none.</summary>
    public static ClanRestrictions Restrictions => Data.Player.ClanRestrictions ??= new();

    public static void ShowRefusal(BackendService.Data? errors)
    {
        if (errors?.ContainsKey("DIFFERENT_BACKEND") == true || errors?.GetString("error") == "DIFFERENT_BACKEND")
            ViewControl.Control?.ShowBackendMaintenancePopUp();
        else if (errors?.ContainsKey("FULL") == true || errors?.GetString("error") == "FULL")
            InfoMessageControl.ShowInfoMessage(LocalizationController.GetSingleText("Clan_Full"));
    }

    public static void KeepNewMemberTimer(BackendService.LogEventResponse response)
    {
        if (response.ScriptData?.GetString("NewClanMemberTimer") is { Length: > 0 } timer)
            Restrictions.NewClanMemberTimer = timer.ToDateTime();
    }

    /// <summary>The clan id a join request carried in its custom data.</summary>
    public static string ClanIdOf(BackendService.LogEventResponse response) =>
        (response.CustomData as UpdataPlayerItemsParameters)?.methodName ?? string.Empty;
}
