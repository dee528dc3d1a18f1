using System.Reflection;

public static class ObjectExtensions
{
    const BindingFlags OwnPublicProperties = BindingFlags.DeclaredOnly | BindingFlags.Public | BindingFlags.Instance;

    /// <summary>The selected properties' current values by name; by default the public ones the object's own class declares.</summary>
    public static Dictionary<string, object?> AsDictionary(this object source, BindingFlags bindingAttr = OwnPublicProperties) =>
        source.GetType().GetProperties(bindingAttr)
            .Where(p => p.GetIndexParameters().Length == 0)
            .ToDictionary(p => p.Name, p => p.GetValue(source, null));

    /// <summary>A new T with each entry set to its public property of the same name; a key naming none raises.</summary>
    public static T ToObject<T>(this IDictionary<string, object?> source) where T : new()
    {
        object target = new T();
        foreach (var (key, value) in source)
        {
            var property = typeof(T).GetProperty(key, BindingFlags.Public | BindingFlags.Instance)
                ?? throw new ArgumentException($"{typeof(T).Name} has no public property named \"{key}\".", nameof(source));
            property.SetValue(target, value, null);
        }
        return (T)target;
    }
}
