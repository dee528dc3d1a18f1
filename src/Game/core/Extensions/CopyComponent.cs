using System.Reflection;

/// <summary>Field-by-field copies of components, for building objects from the parts of others.</summary>
public static class CopyComponent
{
    const BindingFlags OwnMembers = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;

    /// <summary>
    /// Copies the writable properties, then the fields, that the component's own class declares from
    /// <paramref name="other"/>; none when the two are not of exactly the same class.
    /// </summary>
    public static T? GetCopyOf<T>(this Component comp, T other) where T : Component
    {
        var type = comp.GetType();
        if (type != other.GetType())
            return null;
        foreach (var property in type.GetProperties(OwnMembers))
        {
            if (!property.CanWrite || property.GetIndexParameters().Length > 0)
                continue;
            try
            {
                property.SetValue(comp, property.GetValue(other, null), null);
            }
            catch (TargetInvocationException)
            {
                // A property whose accessor refuses the copy keeps its own value; the rest is still copied.
            }
        }
        foreach (var field in type.GetFields(OwnMembers))
            field.SetValue(comp, field.GetValue(other));
        return comp as T;
    }

    /// <summary>Adds a component of <paramref name="toAdd"/>'s class to the object and makes it a copy of it.</summary>
    public static T? AddComponent<T>(this GameObject go, T toAdd) where T : Component =>
        go.AddComponent(toAdd.GetType()).GetCopyOf(toAdd);
}
