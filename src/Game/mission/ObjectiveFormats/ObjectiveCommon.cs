/// <summary>The keys every objective item holds, read before its kind's own keys.</summary>
public readonly record struct ObjectiveCommon(
    string Name, string Description, bool Starting, string Previous, bool IncludeFailed, bool Mandatory, float Duration,
    bool FailMission, Enumerations.ObjectiveStatus Status)
{
    /// <summary>The objective's text shown before the mission; no document key holds it.</summary>
    public const string PreMissionText = "";
}
