/// <summary>The look-up of the containers a money objective names, and the document errors it can find.</summary>
internal static class MoneyContainers
{
    /// <summary>
    /// One entry per name: the active scene object of that name, or an empty entry (a warning) when none bears it.
    /// A found object without a money component is logged and left out, so it neither gets drill values nor counts.
    /// </summary>
    public static List<GameObject?> Find(string objective, List<string> names)
    {
        var found = new List<GameObject?>();
        foreach (var name in names)
        {
            var container = string.IsNullOrEmpty(name) ? null : GameObject.Find(name);
            if (!container.Exists())
            {
                Debug.LogWarning($"Mission document: objective \"{objective}\" names the money container \"{name}\", which the scene does not have.");
                container = null;
            }
            else if (container.GetComponent<MoneyObjects>() is null)
            {
                Debug.LogError($"Mission document: objective \"{objective}\" names \"{name}\", which is not a money container.");
                container = null;
            }
            found.Add(container);
        }
        if (names.Count > 0 && !found.Exists(c => c is not null))
            Debug.LogError($"Mission document: none of the money containers of objective \"{objective}\" is in the scene; it can only time out.");
        return found;
    }

    /// <summary>Whether the names were all missing: such an objective never completes by its check.</summary>
    public static bool AllMissing(List<string> names, List<GameObject?> found) => names.Count > 0 && !found.Exists(c => c.Exists());
}
