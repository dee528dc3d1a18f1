/// <summary>How conditions and actions find the scene objects a document names, and write them back.</summary>
internal static class ScriptObjects
{
    /// <summary>The active scene object of that name; none for an empty name.</summary>
    public static GameObject? FindActive(string? name) => string.IsNullOrEmpty(name) ? null : GameObject.Find(name);

    public static string NameOrNone(GameObject? gameObjectArg) => gameObjectArg.Exists() ? gameObjectArg.name : "None";

    public static float[] Json(Vector3 v) => [v.X, v.Y, v.Z];
}
