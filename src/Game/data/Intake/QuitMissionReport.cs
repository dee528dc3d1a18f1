using System.Globalization;
using Assets.Scripts.GameSparks.Exceptions;

/// <summary>
/// A mission left unfinished in an earlier run ("SP", "LP" or "MP" and its fields, joined by "#"): reported as failed,
/// which earns a failed mission's reward, then cleared on the server and in the profile so the next load does not
/// report it again.
/// </summary>
public static class QuitMissionReport
{
    const string Cleared = "-";
    const string AlreadyCredited = "ALREADY_CREDITED";
    const string NotPlayable = "MISSION_NOT_PLAYABLE";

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
            LeftMissionOutcome.Take(await GameInitializationManager.ReportMissionFinished(false, kind, false));
        }
        catch (MissionFinishedException e) when (Settled(e))
        {
            // The server took a result of moments ago for this one, or no longer offers the mission: asking again
            // would get the same answer, so the report is done and the mark is cleared.
            Debug.Log("The server credits nothing for the mission left unfinished: " + e.Message);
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

    static bool Settled(MissionFinishedException e) => new BackendService.RequestData(e.Message).GetString("error") is AlreadyCredited or NotPlayable;

    static string Field(string[] fields, int index) =>
        index < fields.Length ? fields[index] : throw new InvalidDataException($"The unfinished mission record lacks field {index + 1}.");

    static int Number(string[] fields, int index) =>
        int.TryParse(Field(fields, index), NumberStyles.Integer, CultureInfo.InvariantCulture, out var number)
            ? number
            : throw new InvalidDataException($"Field {index + 1} of the unfinished mission record is not a number.");
}
