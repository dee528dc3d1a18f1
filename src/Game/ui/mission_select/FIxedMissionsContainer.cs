/*
 * Start clears the shared static list and asks the server for the missions; Update then waits
 * until the list has entries, builds one button per mission and sets a flag so that the build runs
 * once.
 */
using static Enumerations;

/// <summary>The older menu's list of every original mission by name, in columns of six, filled from the server's list.</summary>
public class FIxedMissionsContainer : Behaviour
{
    const int ColumnLength = 6;
    const float ColumnSpacing = 3f;
    const float RowSpacing = -0.5f;

    public static List<BackendService.Data> AllMissions = [];

    public ChooseMissionNew? Button;
    bool _showMissions;

    static FIxedMissionsContainer() => Runtime.ResetCallbacks += () => AllMissions = [];

    protected override void Start()
    {
        AllMissions = [];
        GameSparksManager.FindAllMainMissions(GameSparksManager.FindAllMainMissionsFinished);
    }

    protected override void Update()
    {
        if (_showMissions || AllMissions.Count == 0)
            return;
        if (Button == null)
        {
            Debug.LogError("The fixed mission list has no button template.");
            // Setting the flag here as well keeps the error from being logged every frame.
            _showMissions = true;
            return;
        }
        var sorted = AllMissions.OrderBy(m => m.GetString("Name"), StringComparer.Ordinal).ToList();
        for (var i = 0; i < sorted.Count; i++)
        {
            var button = Instantiate(Button, transform);
            button.gameObject.SetActive(true);
            // Integer division gives the column and the remainder the row: index 8 lands in column
            // 1, row 2, so at x 3 and z -1.
            button.transform.localPosition = new Vector3(i / ColumnLength * ColumnSpacing, 0f, i % ColumnLength * RowSpacing);
            button.SetParameters(sorted[i], null, -1, MissionDifficulty.Normal, true);
            if (button.GetComponentInChildren<Engine.UI.Text>() is { } label)
                label.text = sorted[i].GetString("Name") ?? string.Empty;
        }
        _showMissions = true;
    }
}
