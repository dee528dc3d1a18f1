using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>
/// One objective kind's part of the mission document: how its item is read, what a new one of the editor holds and
/// how it is written back. Adding a kind is one new format in <see cref="ObjectiveFormats"/>.
/// </summary>
public abstract class ObjectiveFormat
{
    /// <summary>The kind's "Type" text, its class name.</summary>
    public abstract string Kind { get; }

    /// <summary>The objective of an item whose common keys are read; a bad own key raises a <see cref="MissionDocumentException"/>.</summary>
    public abstract MissionObjective Read(ObjectiveCommon common, BackendService.Data item, string where);

    /// <summary>The editor's new objective of this kind: not starting, optional, without previous objectives or own values.</summary>
    public abstract MissionObjective New(string name, string description);

    /// <summary>Appends the kind's own keys to an item that holds the common ones.</summary>
    public abstract void Write(MissionObjective objective, JsonObject item);
}
