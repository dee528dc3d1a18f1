using static Enumerations;

/// <summary>A challenge the player runs, with the steps made; decides whether one reported action counts for it.</summary>
public partial class PlayerChallenge
{
    const int NoLevelBlock = 1000;

    public Challenge Challenge = new();
    public int CurrentStep;

    /// <summary>
    /// Whether the action's arguments meet the task blocks, walked in order. A "CompleteMission" block needs a won
    /// mission and turns the later blocks into checks of the mission's weapon use; a weapon-name, head-shot, health
    /// or upgrade block decides alone, so it comes after every block tested by name.
    /// </summary>
    public bool Check(object[] arguments)
    {
        var blocks = Challenge.TaskBlocks;
        var missionMode = false;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            switch (block.BlockType, block.BlockTypeValue)
            {
                case (ChallengeActionBlockType.Action, "CompleteMission"):
                    if (!EndScreenPanelV2.IsMissionSucces)
                        return false;
                    missionMode = true;
                    break;
                case (ChallengeActionBlockType.Value, _) or (ChallengeActionBlockType.TimeRelated, _):
                    continue;
                case (ChallengeActionBlockType.GunType, "Name"):
                    return CheckWeaponName(Next(i)?.BlockTypeValue, arguments);
                case (ChallengeActionBlockType.Misc, "OnlyHeadshots"):
                    return ChallengeControl.OnlyHeadshots;
                case (ChallengeActionBlockType.Misc, "HPLeftGreater" or "HPLeftLesser"):
                    return CheckHealthLeft(block.BlockTypeValue == "HPLeftGreater", Next(i));
                case (ChallengeActionBlockType.Action, "Upgrade"):
                    return CheckWeaponUpgrade(arguments);
            }
            var passed = missionMode
                ? MissionBlockMet(block, arguments) && EndScreenPanelV2.IsMissionSucces
                : BlockMet(block, arguments);
            if (!passed)
                return false;
        }
        return true;
    }

    ChallengeBlock? Next(int i)
    {
        if (i + 1 < Challenge.TaskBlocks.Count)
            return Challenge.TaskBlocks[i + 1];
        Debug.LogError($"Challenge {Challenge.ID}: the block \"{Challenge.TaskBlocks[i].BlockTypeValue}\" has no value block after it.");
        return null;
    }

    // Strict both ways: exactly the limit meets neither.
    static bool CheckHealthLeft(bool greater, ChallengeBlock? valueBlock)
    {
        if (valueBlock is null || ResourceManager.PlayerContainer?.PlayerControlSc is not { } player)
            return false;
        var max = player.MaxHealth;
        var percentage = player.Health * 100f / max;
        CustomDebug.Log($"Max HP: {max}, HP: {player.Health}, HP left percentage: {player.Health / max}");
        CustomDebug.Log($"PCT left: {percentage}");
        var result = greater ? percentage > valueBlock.BlockValue : percentage < valueBlock.BlockValue;
        CustomDebug.Log((greater ? "condition greater fulfilled: " : "condition lesser fulfilled: ") + result);
        return result;
    }

    /// <summary>Whether some argument's text (an enumeration's value name, a string itself) is the weapon name.</summary>
    public static bool CheckWeaponName(string? name, object[] arguments) =>
        name is not null && Array.Exists(arguments, a => a.ToString() == name);

    /// <summary>
    /// The upgrade challenge: every block tested by name must pass, then some argument must be a level of at least the
    /// challenge's level block.
    /// </summary>
    public bool CheckWeaponUpgrade(object[] arguments)
    {
        var level = GetWeaponLevel();
        var blocks = Challenge.TaskBlocks;
        for (var i = 0; i < blocks.Count; i++)
        {
            var block = blocks[i];
            if (block.BlockType == ChallengeActionBlockType.Value)
                continue;
            if ((block.BlockType, block.BlockTypeValue) == (ChallengeActionBlockType.GunType, "Name"))
                return CheckWeaponName(Next(i)?.BlockTypeValue, arguments);
            if (!BlockMet(block, arguments))
                return false;
        }
        return Array.Exists(arguments, a => ReportedLevel(a) >= level);
    }

    // Levels are reported as integers; one above the parameter table's range is still a level.
    static int ReportedLevel(object argument) => argument is int n ? n : ChallengeControl.ParameterName(argument) is { } name && int.TryParse(name, out var parsed) ? parsed : int.MinValue;

    /// <summary>The level an upgrade must reach: the first value block, or out of reach without one.</summary>
    public int GetWeaponLevel() =>
        Challenge.TaskBlocks.Find(b => b.BlockType == ChallengeActionBlockType.Value) is { } block ? (int)block.BlockValue : NoLevelBlock;

    /// <summary>Whether any task block is the mission's completion.</summary>
    public bool IsCompleteMission() => Challenge.TaskBlocks.Exists(b => b.BlockTypeValue == "CompleteMission");
}
