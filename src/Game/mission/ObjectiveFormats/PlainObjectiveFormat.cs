/*
 * Serves kinds that differ only in class, delegating construction to the two functions given to
 * it.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A kind with no keys of its own.</summary>
public sealed class PlainObjectiveFormat(string kind, Func<ObjectiveCommon, MissionObjective> make, Func<string, string, MissionObjective> blank) : ObjectiveFormat
{
    public override string Kind => kind;

    /// <summary>
    /// The item and location go unused, as the common keys are already read.
    /// </summary>
    public override MissionObjective Read(ObjectiveCommon common, BackendService.Data item, string where) => make(common);

    public override MissionObjective New(string name, string description) => blank(name, description);

    /// <summary>
    /// Stays empty because the item already holds all that such a kind stores.
    /// </summary>
    public override void Write(MissionObjective objective, JsonObject item)
    {
    }
}
