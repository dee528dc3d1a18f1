namespace Engine;

/// <summary>Matches of a type on one game object: the object itself when T is a game object type, else its components in order.</summary>
internal static class Finder
{
    public static T? First<T>(GameObject go) where T : class
    {
        if (go is T self)
            return self;
        foreach (var component in go.components)
            if (component is T match)
                return match;
        return null;
    }

    public static void Collect<T>(GameObject go, List<T> into) where T : class
    {
        if (go is T self)
        {
            into.Add(self);
            return;
        }
        foreach (var component in go.components)
            if (component is T match)
                into.Add(match);
    }
}
