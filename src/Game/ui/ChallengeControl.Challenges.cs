using Assets.DataModels;

/// <summary>The player's challenges: the definitions and their progress, parallel to the saved progress.</summary>
public partial class ChallengeControl
{
    /// <summary>
    /// Builds both lists from the saved progress and the challenge documents. A saved challenge without a document
    /// is logged and shown as an empty challenge of that id, so the lists stay parallel to the saved progress; the
    /// first document of an id is the one used.
    /// </summary>
    public static void SetChallenges()
    {
        var saved = Data.Player.Challenges ?? [];
        _defined.Clear();
        Challenges = [.. saved.Select(Definition)];
        PlayerChallenges = [.. saved.Select((progress, i) => new PlayerChallenge { Challenge = Challenges[i], CurrentStep = progress.CurrentStep })];
    }

    static Challenge Definition(PlayerChallengeData progress)
    {
        var challenge = new Challenge { ID = progress.ID, Status = progress.Status, DateReceived = progress.StartDate, ExpirationDate = progress.EndDate };
        if (MetaData.Challenges?.Find(c => c.ID == progress.ID) is not { } doc)
        {
            Debug.LogError($"The saved challenge {progress.ID} has no challenge document.");
            return challenge;
        }
        _defined.Add(progress.ID);
        challenge.Name = doc.Name;
        (challenge.Active, challenge.Deleted, challenge.Repeatable, challenge.Duration, challenge.InGame) = (doc.Active, doc.Deleted, doc.Repeatable, doc.Duration, doc.InGame);
        challenge.Description = doc.Description;
        challenge.MasterChallengePoints = doc.MasterChallengePoints;
        challenge.StepCount = doc.StepCount;
        challenge.TaskBlocks = [.. (doc.TaskBlocks ?? []).Select(block => new ChallengeBlock
        {
            BlockType = Named<Enumerations.ChallengeActionBlockType>(block.BlockType, doc.ID),
            BlockTypeValue = block.BlockTypeValue,
            BlockValue = block.BlockValue,
        })];
        challenge.RewardBlocks = [.. (doc.RewardBlocks ?? []).Select(block => new RewardBlock
        {
            Type = Named<Enumerations.ChallengeRewardType>(block.Type, doc.ID),
            TypeString = block.Type ?? string.Empty,
            Value = block.Value,
            Step = block.Step,
            Cards = [.. (block.Cards ?? []).Select(card => new CardStruct
            {
                CardRarity = Named<Enumerations.CardRarity>(card.CardRarity, doc.ID),
                CardType = Named<Enumerations.CardType>(card.CardType, doc.ID),
                CardCount = card.CardCount,
                GetRandomOnCards = Named<Enumerations.RandomOnCards>(card.GetRandomOnCards, doc.ID),
            })],
        })];
        return challenge;
    }

    static T Named<T>(string? name, int id) where T : struct, Enum
    {
        if (Enum.TryParse<T>(name, true, out var value) && Enum.IsDefined(value))
            return value;
        Debug.LogError($"The challenge document {id} names no {typeof(T).Name} \"{name}\".");
        return default;
    }
}
