using System.ComponentModel;
using System.Reflection;

public static class EnumExtensions
{
    /// <summary>The member's description text when it has one, else its name (also for values that name no single member).</summary>
    public static string GetDescription(this Enum value)
    {
        var name = value.ToString();
        var field = value.GetType().GetField(name, BindingFlags.Public | BindingFlags.Static);
        return field?.GetCustomAttribute<DescriptionAttribute>() is { } description ? description.Description : name;
    }

    /// <summary>
    /// The first member, in declaration order, whose description (or, lacking one, whose name) is exactly
    /// <paramref name="description"/>; a member with a description is matched by it alone.
    /// </summary>
    public static T GetValueFromDescription<T>(string description)
    {
        var type = typeof(T);
        if (!type.IsEnum)
            throw new InvalidOperationException();
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var label = field.GetCustomAttribute<DescriptionAttribute>()?.Description ?? field.Name;
            if (label == description)
                return (T)field.GetValue(null)!;
        }
        throw new ArgumentException("Not found.", "description: " + description);
    }

    /// <summary>Parses a member name or number; text that names no member raises.</summary>
    public static T ToEnum<T>(this string value, bool ignoreCase = true) where T : struct, Enum =>
        Enum.Parse<T>(value, ignoreCase);
}
