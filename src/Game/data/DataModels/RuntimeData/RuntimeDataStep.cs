namespace Assets.DataModels.RuntimeData;

/// <summary>
/// Stores the reply of "GET_RUNTIME_DATA" in <see cref="RuntimeData"/>, document by document in a fixed order. A fault
/// is logged, naming the document, and stops the step: the documents stored before it stay, the later ones keep what
/// they held.
/// </summary>
public static class RuntimeDataStep
{
    public const string EventKey = "GET_RUNTIME_DATA";

    /// <summary>The reply's documents in the order they are stored.</summary>
    public static readonly IReadOnlyList<string> DocumentKeys = ["Season", "Leaderboard", "ClanSettings", "GameSettingsRuntime"];

    /// <summary>Fills <see cref="RuntimeData"/> from the reply's data; throws <see cref="InvalidDataException"/> on the first fault.</summary>
    public static void Apply(BackendService.Data? reply)
    {
        try
        {
            Store(reply?.BaseData is null ? throw new InvalidDataException("The runtime data reply holds no documents.") : reply);
        }
        catch (InvalidDataException e)
        {
            Debug.LogError(e.Message);
            throw;
        }
    }

    static void Store(BackendService.Data reply)
    {
        RuntimeData.SeasonConfig = DocumentReader.Read<RuntimeSeasonDataModel>(reply, "Season");
        RuntimeData.LeaderboardConfig = DocumentReader.Read<RuntimeLeaderboardDataModel>(reply, "Leaderboard");
        RuntimeData.Clan = DocumentReader.Read<RuntimeClanSettingsDataModel>(reply, "ClanSettings");
        RuntimeData.GameSettings = DocumentReader.Read<RuntimeGameSettingsDataModel>(reply, "GameSettingsRuntime");
    }
}
