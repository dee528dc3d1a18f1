/// <summary>How conditions and actions find the scene objects a document names, and write them back.</summary>
internal static class ScriptObjects
{
    /// <summary>The active scene object of that name; none for an empty name.</summary>
    public static GameObject? FindActive(string? name) => string.IsNullOrEmpty(name) ? null : GameObject.Find(name);

    public static string NameOrNone(GameObject? gameObjectArg) => gameObjectArg.Exists() ? gameObjectArg.name : "None";

    /// <summary>The object's name, else the name the document gave, so a save without the scene open keeps it.</summary>
    public static string NameOrRead(GameObject? gameObjectArg, string? readName) =>
        gameObjectArg.Exists() ? gameObjectArg.name : string.IsNullOrEmpty(readName) ? "None" : readName;

    public static float[] Json(Vector3 v) => [v.X, v.Y, v.Z];
}
