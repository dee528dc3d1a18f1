/*
 * Captions and colours one row of the pause panel. SetParameters takes an objective line's text
 * and its list of objective indexes; UpdateStatus then reduces the statuses of the objectives
 * behind those indexes to one and paints the row for it. Nothing is cached: each query reads
 * MissionManager.Objectives afresh through Covered, so a row shows a change only after
 * UpdateStatus has run again.
 */
using System.Globalization;
using Engine.UI;

/// <summary>One objective row of the pause panel, coloured by the state of the objectives it stands for.</summary>
public class PauseObjectiveText : Behaviour
{
    public List<int> ObjectiveIndexes = [];
    public Image? Background;
    public Text? TextField;
    public Color BackgroundNotActiveColor = new(0.2f, 0.22f, 0.26f, 0.8f);
    public Color TextNotActiveColor = new(0.7f, 0.7f, 0.72f, 1f);
    public Color BackgroundActiveColor = new(0.55f, 0.45f, 0.08f, 0.85f);
    public Color TextActiveColor = new(1f, 0.92f, 0.02f, 1f);
    public Color BackgroundCompletedColor = new(0.1f, 0.4f, 0.15f, 0.85f);
    public Color TextCompletedColor = new(0.6f, 1f, 0.6f, 1f);
    public Color BackgroundFailedColor = new(0.5f, 0.1f, 0.1f, 0.85f);
    public Color TextFailedColor = new(1f, 0.55f, 0.55f, 1f);

    public void SetParameters(HUDObjective objective)
    {
        // Shared with the record on purpose: the row follows the line it came from.
        ObjectiveIndexes = objective.ObjectiveIndexes;
        if (!TextField.Exists())
            return;
        TextField.isRightToLeftText = LocalizationController.Language == Enumerations.LanguageCodes.SA;
        TextField.text = LocalizationController.GetSingleText(objective.ObjectiveText).ToUpper(CultureInfo.InvariantCulture);
    }

    public void UpdateStatus()
    {
        var status = GetStatus();
        var (background, text) = status switch
        {
            Enumerations.ObjectiveStatus.Active => (BackgroundActiveColor, TextActiveColor),
            Enumerations.ObjectiveStatus.Completed => (BackgroundCompletedColor, TextCompletedColor),
            Enumerations.ObjectiveStatus.Failed => (BackgroundFailedColor, TextFailedColor),
            _ => (BackgroundNotActiveColor, TextNotActiveColor),
        };
        if (Background.Exists())
            Background.color = background;
        if (!TextField.Exists())
            return;
        TextField.color = text;
        if (status == Enumerations.ObjectiveStatus.Completed)
            TextField.strikethrough = true;
    }

    /// <summary>
    /// The order of the tests is the rule: one failed objective outweighs the rest, then one active
    /// one, and completion needs them all. A mix of completed and not active, say one of each,
    /// passes every test and ends as Active, since the line is under way. With no objective
    /// covered, All holds trivially and the answer is Completed.
    /// </summary>
    public Enumerations.ObjectiveStatus GetStatus()
    {
        if (HasFailed())
            return Enumerations.ObjectiveStatus.Failed;
        if (Any(Enumerations.ObjectiveStatus.Active))
            return Enumerations.ObjectiveStatus.Active;
        if (AllCompleted())
            return Enumerations.ObjectiveStatus.Completed;
        return AllInactive() ? Enumerations.ObjectiveStatus.NotActive : Enumerations.ObjectiveStatus.Active;
    }

    public bool HasFailed() => Any(Enumerations.ObjectiveStatus.Failed);

    public bool AllCompleted() => All(Enumerations.ObjectiveStatus.Completed);

    public bool AllInactive() => All(Enumerations.ObjectiveStatus.NotActive);

    bool Any(Enumerations.ObjectiveStatus status) => Covered().Any(o => o.Status == status);

    /// <summary>
    /// True when nothing is covered, unlike Any, which is false then.
    /// </summary>
    bool All(Enumerations.ObjectiveStatus status) => Covered().All(o => o.Status == status);

    // An index outside the mission's objective list names no objective.
    IEnumerable<MissionObjective> Covered()
    {
        // The list is read lazily, so Any and All stop at the first objective that decides them.
        // With three objectives, indexes -1 and 3 are skipped and 0 to 2 are looked up.
        var objectives = MissionManager.Objectives;
        if (objectives is null)
            yield break;
        foreach (var index in ObjectiveIndexes)
            if (index >= 0 && index < objectives.Count)
                yield return objectives[index];
    }
}
