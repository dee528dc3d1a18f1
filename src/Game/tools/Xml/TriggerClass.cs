/// <summary>A serialisable holder of a level's trigger list; the list is its own, the triggers are shared.</summary>
public class TriggerClass
{
    public List<CustomEventTrigger> TriggerList;

    public TriggerClass() => TriggerList = [];

    public TriggerClass(List<CustomEventTrigger> triggers) => TriggerList = [.. triggers];
}
