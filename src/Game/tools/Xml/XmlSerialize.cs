using System.Reflection;
using System.Xml;
using System.Xml.Serialization;

/// <summary>
/// Saves lists of records to XML files and loads them back: a level's scripted triggers and the backup of a texture
/// atlas's materials and meshes. A write goes to a temporary file first, so a failed one leaves the old file whole.
/// </summary>
public class XmlSerialize : Behaviour
{
    public string? LevelName;
    public string? FilePath;
    public static TriggerClass? TriggersOnLevel;

    static readonly Lazy<XmlSerializer> Triggers = new(() => new XmlSerializer(typeof(List<CustomEventTrigger>), TriggerKinds()));
    static readonly Lazy<XmlSerializer> Atlas = new(() => new XmlSerializer(typeof(List<AMObject>)));

    static XmlSerialize() => Runtime.ResetCallbacks += () => TriggersOnLevel = null;

    public static void SerializeTriggersToXML(List<CustomEventTrigger> list, string filePath) => Write(Triggers.Value, list, filePath);

    public static List<CustomEventTrigger> DeserializeTriggersFromXML(string filePath) => Read<List<CustomEventTrigger>>(Triggers.Value, filePath);

    public static void SerializeAtlasBackupToXML(List<AMObject> list, string filePath) => Write(Atlas.Value, list, filePath);

    public static List<AMObject> DeserializeAtlasBackupFromXML(string filePath) => Read<List<AMObject>>(Atlas.Value, filePath);

    // The action and condition lists hold many kinds; each is written under its class name so it reads back as
    // itself. Scene objects and members no XML can hold (interfaces, maps, delegates) are left out: a level file
    // keeps the triggers' own settings, and the scene is wired again when the level loads.
    static XmlAttributeOverrides TriggerKinds()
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

    static void Write<T>(XmlSerializer serializer, T list, string filePath)
    {
        var temporary = filePath + ".tmp";
        try
        {
            using (var file = new FileStream(temporary, FileMode.Create, FileAccess.ReadWrite, FileShare.None))
            using (var writer = XmlWriter.Create(file, new XmlWriterSettings { Indent = true, IndentChars = "  ", Encoding = new System.Text.UTF8Encoding(false) }))
                serializer.Serialize(writer, list);
            File.Move(temporary, filePath, overwrite: true);
        }
        finally
        {
            File.Delete(temporary);
        }
    }

    static T Read<T>(XmlSerializer serializer, string filePath)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.ReadWrite, FileShare.None);
        using var reader = XmlReader.Create(file);
        return (T)serializer.Deserialize(reader)!;
    }
}
