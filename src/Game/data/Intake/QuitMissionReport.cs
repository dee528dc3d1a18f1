using System.Globalization;
using Assets.Scripts.GameSparks.Exceptions;

/// <summary>
/// A mission left unfinished in an earlier run ("SP", "LP" or "MP" and its fields, joined by "#"): reported as failed,
/// then cleared on the server and in the profile so the next load does not report it again.
/// </summary>
public static class QuitMissionReport
{
    const string Cleared = "-";
    const string AlreadyCreditedError = "ALREADY_CREDITED";

    public static async Task ReportAsync(string quitMissionInfo)
    {
        var fields = quitMissionInfo.Split('#');
        Enumerations.PlayedMissionType kind;
        switch (fields[0])
        {
            case "SP" or "LP":
                MissionManager.DerivedMission = new BackendService.RequestData().AddNumber("Mission_ID", Number(fields, 1));
                EquipItem.MissionDifficulty = Enum.Parse<Enumerations.MissionDifficulty>(Field(fields, 2), ignoreCase: true);
                MissionManager.MissionId = Number(fields, 3);
                kind = fields[0] == "SP" ? Enumerations.PlayedMissionType.Singleplayer : Enumerations.PlayedMissionType.SinglePlayerLinearProgression;
                break;
            case "MP":
                EquipItem.MultiplayerType = Enumerations.MultiplayerType.MatchMaking;
                EquipItem.MPMissionFailRate = Number(fields, 1);
                kind = Enumerations.PlayedMissionType.MultiplayerPvE;
                break;
            default:
                return;
        }
        try
        {
            await GameInitializationManager.ReportMissionFinished(false, kind, false);
        }
        catch (MissionFinishedException e) when (AlreadyCredited(e))
        {
            // The server counted a result moments ago and takes this one for it: nothing more is owed for that mission.
            Debug.Log("The mission left unfinished was already counted by the server: " + e.Message);
        }
        await Send("SET_QUIT_FLAG", done => GameSparksManager.SetQuitFlag(string.Empty, done));
        Data.Player.QuitMissionInfo = Cleared;
    }

    static Task Send(string key, Action<Action<BackendService.LogEventResponse>> request)
    {
        var reply = new TaskCompletionSource();
        request(response =>
        {
            if (response.HasErrors)
                reply.TrySetException(ExceptionMapper.CreateException(key, response.Errors?.JSON ?? "{}"));
            else
                reply.TrySetResult();
        });
        return reply.Task;
    }

    static bool AlreadyCredited(MissionFinishedException e) => new BackendService.RequestData(e.Message).GetString("error") == AlreadyCreditedError;

    static string Field(string[] fields, int index) =>
        index < fields.Length ? fields[index] : throw new InvalidDataException($"The unfinished mission record lacks field {index + 1}.");

    static int Number(string[] fields, int index) =>
        int.TryParse(Field(fields, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"Field {index + 1} of the unfinished mission record is not a number.");
}
