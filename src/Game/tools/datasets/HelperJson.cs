using System.Collections;
using System.Reflection;
using Newtonsoft.Json;

/// <summary>Turns a configuration or offer record into the member map the data-set documents nest for entries and products.</summary>
public class HelperJson
{
    /// <summary>One member per public field with a value, under the field's name, base class fields first, in declaration order.</summary>
    public static OrderedDictionary<string, object?> ObjectToGSData(object value)
    {
        ArgumentNullException.ThrowIfNull(value);
        var map = new OrderedDictionary<string, object?>();
        foreach (var field in FieldsOf(value.GetType()))
        {
            if (field.IsDefined(typeof(NonSerializedAttribute)) || field.IsDefined(typeof(JsonIgnoreAttribute)) || field.GetValue(field.IsStatic ? null : value) is not { } member)
                continue;
            if (MemberValue(field.FieldType, member) is { } converted)
                map[field.Name] = converted;
        }
        return map;
    }

    static object? MemberValue(Type declared, object member)
    {
        if (declared == typeof(string) || declared == typeof(bool) || declared == typeof(int) || declared == typeof(float) || member is double)
            return member;
        if (declared.IsEnum)
            return declared.DeclaringType == typeof(Enumerations) ? member : null;
        if (member is ObscuredInt obscured)
            return obscured.Value;
        if (declared.IsArray || (declared.IsGenericType && member is IList))
            return ((IEnumerable)member).Cast<object?>().Select(ElementValue).ToList();
        if (declared.IsClass && !declared.IsGenericType)
            return ObjectToGSData(member);
        return null;
    }

    // A list of plain values keeps its values; a list of records becomes a list of their maps.
    static object? ElementValue(object? element) => element switch
    {
        null => null,
        string or bool or int or long or float or double or Enum => element,
        ObscuredInt obscured => obscured.Value,
        _ => ObjectToGSData(element),
    };

    static IEnumerable<FieldInfo> FieldsOf(Type type)
    {
        var chain = new List<Type>();
        // Engine base classes (a data set is a component) carry no document members.
        for (var t = type; t is not null && t.Assembly != typeof(Component).Assembly; t = t.BaseType)
            chain.Insert(0, t);
        return chain.SelectMany(t => t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly)
            .Where(f => !f.IsLiteral).OrderBy(f => f.MetadataToken));
    }
}
