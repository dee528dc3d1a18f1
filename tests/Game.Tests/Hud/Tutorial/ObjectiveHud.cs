using Engine;
using Engine.SceneManagement.Documents;
using Engine.UI;

namespace Game.Tests.Hud;

/// <summary>The shipped objective HUD template on a canvas, with the shipped texts, driven frame by frame.</summary>
public sealed class ObjectiveHud : IDisposable
{
    public const float Frame = 0.1f;
    readonly EngineSandbox sandbox = new();

    /// <param name="missionObjectives">The loaded mission's objectives, there before the HUD starts.</param>
    /// <param name="scene">What the scene holds before the HUD starts, such as its enemies.</param>
    public ObjectiveHud(Enumerations.LanguageCodes language = Enumerations.LanguageCodes.EN, List<MissionObjective>? missionObjectives = null, Action? scene = null)
    {
        Application.contentPath = RepositoryPaths.Content;
        MissionSceneComponents.Register();
        SceneDocumentAssets.Register();
        LocalizationController.LoadDataFromFile();
        LocalizationController.Language = language;
        MissionManager.Objectives = missionObjectives;
        scene?.Invoke();
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var root = GameObject.Instantiate(Resources.Load<GameObject>("UiElements/HudObjectives")!, canvas.transform, false);
        Control = root.GetComponentInChildren<HUDObjectiveInfoControlV2>()!;
        Runtime.Tick(Frame);
    }

    public HUDObjectiveInfoControlV2 Control { get; }

    public string Banner => Control.TextFieldText!.text;

    public HudObjectiveIconsControlV2 Icon(int row) => Control.Icons[row];

    public static string L(string key) => LocalizationController.GetTextValue(key);

    public static void Tick(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            Runtime.Tick(Frame);
    }

    public static void Seconds(float seconds) => Tick((int)MathF.Round(seconds / Frame));

    /// <summary>Starts the objective and lets its banner run to the point where its row is made.</summary>
    public HudObjectiveIconsControlV2 Shown(MissionObjective objective)
    {
        Control.ShowObjective(objective, true);
        Seconds(2f);
        return Control.Icons.Single(icon => icon.CheckObjective(objective));
    }

    public static T Active<T>(T objective) where T : MissionObjective
    {
        objective.Status = Enumerations.ObjectiveStatus.Active;
        return objective;
    }

    public void Dispose()
    {
        LocalizationController.Language = Enumerations.LanguageCodes.RS;
        ResourceManager.AllCopsEnemyAiNew = [];
        MissionManager.Objectives = null;
        MissionManager.MultiplayerMission = false;
        ObjectGuideControl.Clear();
        ResourceManager.PlayersInventoryScripts = [];
        ResourceManager.DropZones = null;
        ResourceManager.PlayerContainer = null;
        ResourceManager.PlayerGameObject = null;
        ResourceManager.Players.Clear();
        sandbox.Dispose();
    }
}
