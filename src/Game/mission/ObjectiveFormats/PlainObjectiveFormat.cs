using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A kind with no keys of its own: reading and a new objective make the same thing.</summary>
public sealed class PlainObjectiveFormat(string kind, Func<ObjectiveCommon, MissionObjective> make) : ObjectiveFormat
{
    public override string Kind => kind;

    public override MissionObjective Read(ObjectiveCommon common, BackendService.Data item, string where) => make(common);

    public override MissionObjective New(ObjectiveCommon common) => make(common);

    public override void Write(MissionObjective objective, JsonObject item)
    {
    }
}
