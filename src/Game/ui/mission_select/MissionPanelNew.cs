using System.Text.RegularExpressions;

/// <summary>The mission selection panel; here, how a mission scene's name is shown to the player.</summary>
public partial class MissionPanelNew : Behaviour
{
    /// <summary>The scene name without its "Scene_" prefix, numbering and multiplayer mark, with spaces between words.</summary>
    public static string GetNameFromScene(string? sceneNameArg)
    {
        if (string.IsNullOrEmpty(sceneNameArg))
            return string.Empty;
        var name = SceneSuffix().Replace(sceneNameArg.StartsWith("Scene_", StringComparison.Ordinal) ? sceneNameArg[6..] : sceneNameArg, string.Empty);
        return name.Replace('_', ' ');
    }

    [GeneratedRegex(@"(_\d+)?(_MP)?$")]
    private static partial Regex SceneSuffix();
}
