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

    static readonly Lazy<XmlSerializer> Triggers = new(() => new XmlSerializer(typeof(List<CustomEventTrigger>), TriggerXmlKinds.Overrides()));
    static readonly Lazy<XmlSerializer> Atlas = new(() => new XmlSerializer(typeof(List<AMObject>)));

    static XmlSerialize() => Runtime.ResetCallbacks += () => TriggersOnLevel = null;

    public static void SerializeTriggersToXML(List<CustomEventTrigger> list, string filePath) => Write(Triggers.Value, list, filePath);

    public static List<CustomEventTrigger> DeserializeTriggersFromXML(string filePath) => Read<List<CustomEventTrigger>>(Triggers.Value, filePath);

    public static void SerializeAtlasBackupToXML(List<AMObject> list, string filePath) => Write(Atlas.Value, list, filePath);

    public static List<AMObject> DeserializeAtlasBackupFromXML(string filePath) => Read<List<AMObject>>(Atlas.Value, filePath);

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

    // A read shares the file with other readers: taking it for writing would lock every other reader out (a copy of
    // the content folder made meanwhile fails) and fail on a read-only file.
    static T Read<T>(XmlSerializer serializer, string filePath)
    {
        using var file = new FileStream(filePath, FileMode.Open, FileAccess.Read, FileShare.Read);
        using var reader = XmlReader.Create(file);
        return (T)serializer.Deserialize(reader)!;
    }
}
