using System.Globalization;

/// <summary>One entry of a mission list, with its type and status texts normalised into their values.</summary>
public class Mission
{
    const string NoDeletionDate = "-";
    const string DefaultStatus = "Testing";

    public int Mission_ID;
    public int Referent_ID;
    public string FullName = string.Empty;
    public string Name = string.Empty;
    public string SceneName = string.Empty;
    public string Description = string.Empty;
    public string XMLFile = string.Empty;
    public string TypeStr = string.Empty;
    public Enumerations.MissionType Type;
    public bool DeletedStr;
    public string DateDeletedStr = string.Empty;
    public bool Deleted;
    public DateTime? DateDeleted;
    public string Status = string.Empty;
    public Enumerations.MissionStatus StatusEnum;

    public Mission()
    {
    }

    /// <summary>
    /// A type text that names no mission type, a status text that names no status, or a deletion date that is neither
    /// "-" nor a date throws <see cref="FormatException"/>; the old "Protect" and "Defend" types are drilling missions.
    /// </summary>
    public Mission(int id, int referentId, string fullName, string name, string sceneName, string description, string xmlFile,
        string typeText, bool deleted, string dateDeletedText, string? statusText)
    {
        Mission_ID = id;
        Referent_ID = referentId;
        FullName = fullName;
        Name = name;
        SceneName = sceneName;
        Description = description;
        XMLFile = xmlFile;
        TypeStr = typeText is "Protect" or "Defend" ? nameof(Enumerations.MissionType.Drilling) : typeText;
        Type = ParseName<Enumerations.MissionType>(TypeStr, "type");
        DeletedStr = Deleted = deleted;
        DateDeletedStr = dateDeletedText;
        if (dateDeletedText != NoDeletionDate)
        {
            DateDeleted = DateTime.TryParse(dateDeletedText, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
                ? date
                : throw new FormatException($"Mission {id}: \"{dateDeletedText}\" is neither \"-\" nor a date.");
        }
        Status = string.IsNullOrEmpty(statusText) ? DefaultStatus : statusText;
        StatusEnum = ParseName<Enumerations.MissionStatus>(Status, "status");
    }

    static T ParseName<T>(string text, string what) where T : struct, Enum =>
        Enum.TryParse<T>(text, ignoreCase: false, out var value) && Enum.IsDefined(value)
            ? value
            : throw new FormatException($"\"{text}\" is no mission {what}; the {what}s are {string.Join(", ", Enum.GetNames<T>())}.");
}
