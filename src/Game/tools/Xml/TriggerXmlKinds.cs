using System.Reflection;
using System.Xml.Serialization;

/// <summary>
/// How triggers map to XML: the action and condition lists hold many kinds, each written under its class name so it
/// reads back as itself. Scene objects and members no XML can hold (interfaces, maps, delegates) are left out: a level
/// file keeps the triggers' own settings, and the scene is wired again when the level loads.
/// </summary>
public static class TriggerXmlKinds
{
    public static XmlAttributeOverrides Overrides()
    {
        var overrides = new XmlAttributeOverrides();
        var seen = new HashSet<Type>();
        foreach (var (member, kind) in new[] { (nameof(CustomEventTrigger.actions), typeof(TriggerAction)), (nameof(CustomEventTrigger.conditions), typeof(TriggerCondition)) })
        {
            var items = new XmlAttributes();
            foreach (var type in typeof(CustomEventTrigger).Assembly.GetTypes().Where(t => kind.IsAssignableFrom(t) && !t.IsAbstract).OrderBy(t => t.Name, StringComparer.Ordinal))
            {
                items.XmlArrayItems.Add(new XmlArrayItemAttribute(type.Name, type));
                LeaveOutUnwritable(type, overrides, seen);
            }
            overrides.Add(typeof(CustomEventTrigger), member, items);
        }
        return overrides;
    }

    static void LeaveOutUnwritable(Type type, XmlAttributeOverrides overrides, HashSet<Type> seen)
    {
        if (!seen.Add(type) || type.Assembly != typeof(CustomEventTrigger).Assembly)
            return;
        foreach (var member in type.GetMembers(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
        {
            var memberType = member switch
            {
                FieldInfo field when !field.IsInitOnly => field.FieldType,
                PropertyInfo property when property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0 => property.PropertyType,
                _ => null,
            };
            if (memberType is null)
                continue;
            var element = memberType.IsArray ? memberType.GetElementType()! : memberType.IsGenericType && memberType.GetGenericTypeDefinition() == typeof(List<>) ? memberType.GetGenericArguments()[0] : memberType;
            if (Writable(memberType) && Writable(element))
                LeaveOutUnwritable(element, overrides, seen);
            else
                overrides.Add(type, member.Name, new XmlAttributes { XmlIgnore = true });
        }
        if (type.BaseType is { } baseType)
            LeaveOutUnwritable(baseType, overrides, seen);
    }

    static bool Writable(Type type) =>
        !typeof(EngineObject).IsAssignableFrom(type) && !typeof(Delegate).IsAssignableFrom(type) && type != typeof(object) && !type.IsInterface
        && !(type.IsGenericType && type.GetGenericTypeDefinition() != typeof(List<>) && type.GetGenericTypeDefinition() != typeof(Nullable<>))
        && !(type.IsClass && type != typeof(string) && !type.IsArray && !type.IsAbstract && type.GetConstructor(Type.EmptyTypes) is null);
}
