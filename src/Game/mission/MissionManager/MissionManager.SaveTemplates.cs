public partial class MissionManager
{
    /// <summary>Records on <paramref name="objectArg"/> the template name it was created from, for the editor's save.</summary>
    public static void RecordTemplate(GameObject objectArg, string prefabNameArg)
    {
        var record = objectArg.GetComponent<MissionTemplateName>() ?? objectArg.AddComponent<MissionTemplateName>();
        record.PrefabName = prefabNameArg;
    }

    /// <summary>The template name recorded on the object; empty text when none is.</summary>
    public static string TemplateNameOf(GameObject objectArg) => objectArg.GetComponent<MissionTemplateName>()?.PrefabName ?? string.Empty;
}
