/*
 * Checks how a pause menu row sums up several objectives and how it is drawn. Row builds a bare
 * row holding indexes into the static MissionManager.Objectives list, which the Objectives helper
 * fills; GetStatus and UpdateStatus look the indexes up there, so the list must be set before
 * either is called.
 */
using Engine;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>A pause row's state from the objectives it stands for, and the strikethrough a completed row keeps.</summary>
public sealed class PauseRowTests : IDisposable
{
    readonly EngineSandbox engine = new();

    public void Dispose()
    {
        MissionManager.Objectives = null;
        engine.Dispose();
    }

    static PauseObjectiveText Row(params int[] indexes)
    {
        var row = new GameObject("Row").AddComponent<PauseObjectiveText>();
        row.TextField = new GameObject("Text", typeof(RectTransform)).AddComponent<Text>();
        row.Background = row.gameObject.AddComponent<Image>();
        row.ObjectiveIndexes = [.. indexes];
        return row;
    }

    static void Objectives(params Enumerations.ObjectiveStatus[] statuses) =>
        MissionManager.Objectives = [.. statuses.Select(s => new MissionObjective { Status = s })];

    /// <summary>
    /// The cases fix the precedence: one failure outweighs completed objectives, a mix of completed
    /// and untouched ones counts as active, and a row with no objectives counts as completed.
    /// </summary>
    [Theory]
    [InlineData("Completed,NotActive", Enumerations.ObjectiveStatus.Active)]
    [InlineData("Completed,Failed", Enumerations.ObjectiveStatus.Failed)]
    [InlineData("Active,Completed", Enumerations.ObjectiveStatus.Active)]
    [InlineData("NotActive,NotActive", Enumerations.ObjectiveStatus.NotActive)]
    [InlineData("Completed,Completed", Enumerations.ObjectiveStatus.Completed)]
    [InlineData("", Enumerations.ObjectiveStatus.Completed)]
    public void A_row_takes_the_state_of_its_objectives(string statuses, Enumerations.ObjectiveStatus expected)
    {
        // Dropping empty entries turns "" into no statuses; otherwise Enum.Parse would throw on
        // the empty string.
        var parsed = statuses.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Enumerations.ObjectiveStatus>).ToArray();
        // Two statuses make a list of three objectives, and the row below gets the indexes 0, 1
        // and 7.
        Objectives([.. parsed, Enumerations.ObjectiveStatus.Failed]);
        // The last index names no objective of the list and is passed over, as is the failed one outside the row.
        var row = Row([.. Enumerable.Range(0, parsed.Length), parsed.Length + 5]);

        Assert.Equal(expected, row.GetStatus());
    }

    [Fact]
    public void A_completed_row_is_struck_through_and_stays_so_when_it_later_fails()
    {
        Objectives(Enumerations.ObjectiveStatus.Completed);
        var row = Row(0);
        row.UpdateStatus();
        Assert.Equal((row.TextCompletedColor, row.BackgroundCompletedColor, true), (row.TextField!.color, row.Background!.color, row.TextField.strikethrough));

        // The same objective changes in place, so the second update moves the colour to failed
        // while the strikethrough stays.
        MissionManager.Objectives![0].Status = Enumerations.ObjectiveStatus.Failed;
        row.UpdateStatus();

        Assert.Equal((row.TextFailedColor, true), (row.TextField.color, row.TextField.strikethrough));
    }
}
