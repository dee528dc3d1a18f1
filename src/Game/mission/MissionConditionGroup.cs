/// <summary>One condition group of a wave: the wave may start once every condition of some group holds.</summary>
public class MissionConditionGroup
{
    public bool _conditionsFulfilled;
    public List<TriggerCondition> AllConditions = [];
    public List<string> AllObjectNames = [];
    public List<Vector3> AllObjectPositions = [];
    public List<Vector3> AllObjectScales = [];
    public List<Vector3> AllObjectRotations = [];
}
