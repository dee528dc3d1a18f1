/*
 * Asks the server whether the loading flow may go on, and ends the flow by throwing when it may
 * not. CheckMaintenanceAndVersion sends its request and reads the reply in one go. The ban check
 * is split in two: AskBan sends the request and hands back the task, and CheckBan later awaits
 * that task and judges the reply.
 */
using Assets.DataModels;
using Assets.Scripts.GameSparks.Exceptions;
using Newtonsoft.Json;

public partial class GameInitializationManager
{
    static async Task CheckMaintenanceAndVersion()
    {
        AFManager.LogLoadingFlowStep(LoadingFlow.CheckMaintenanceAndVersion);
        LogMilestone("Checking maintenance and version...");
        var reply = await Request("CHECK_MAINTENANCE_AND_VERSION",
            ("CLIENT_VERSION", PlistReader.GetValue("CFBundleShortVersionString")), ("USER_CLIENT_VERSION", Data.GetClientVersion()));
        AFManager.LogLoadingFlowStep(LoadingFlow.CheckMaintenanceAndVersionFinished);
        var data = RequireData(reply, "maintenance and version");
        // Maintenance is tested before the version, so it wins when both are set. A reply without
        // the flag throws too, rather than counting as false.
        if (data.GetBoolean("maintenance") ?? throw new InvalidDataException("The maintenance and version reply has no \"maintenance\"."))
            throw new BackendManitenanceException();
        var forceUpdate = data.GetString("force_update") ?? throw new InvalidDataException("The maintenance and version reply has no \"force_update\".");
        // The flag arrives as text: "true" in any casing throws, while "false" or text that is no
        // boolean lets the flow continue.
        if (bool.TryParse(forceUpdate, out var update) && update)
            throw new UpdateRequiredException();
        LogMilestone("Maintenance and version checked");
    }

    /// <summary>With the ban system on, asks the server about the account; null with it off.</summary>
    static Task<BackendService.LogEventResponse>? AskBan() =>
        MetaData.Config?.BanSystem?.Active != true ? null : Request("BANNED_HISTORY", ("DATA", JsonConvert.SerializeObject(new Dictionary<string, object?>
        {
            ["Guid"] = Data.Player.PlayerID,
            ["DeviceID"] = SystemInfo.deviceUniqueIdentifier,
            ["Method"] = "CHECK",
        })));

    /// <summary>A ban that is not waived ends the flow.</summary>
    static async Task CheckBan(Task<BackendService.LogEventResponse>? asked)
    {
        if (asked is null)
            return;
        var reply = await asked;
        // A reply without a result counts as not banned, but a result without "Banned" throws
        // below.
        if (reply.ScriptData?.GetData("result") is not { } result)
            return;
        const string Where = "The ban check's result";
        if (!(result.GetBoolean("Banned") ?? throw ProfileDocument.Missing("Banned", Where)))
            return;
        // Read only for a banned account, so a missing "Ignore" or "Reason" cannot stop anyone
        // else.
        if (!(result.GetBoolean("Ignore") ?? throw ProfileDocument.Missing("Ignore", Where)))
            throw new PlayerIsBannedException(ProfileDocument.ValueName<BanReason>(result, "Reason", Where));
    }
}
