/*
 * Ties a format to one objective class, taking the kind's text from the class name and casting
 * before the typed write.
 */
using JsonObject = System.Collections.Generic.OrderedDictionary<string, object?>;

/// <summary>A format of one objective class.</summary>
public abstract class ObjectiveFormat<T> : ObjectiveFormat where T : MissionObjective
{
    public override string Kind => typeof(T).Name;

    /// <summary>
    /// An objective of another class fails the cast, so pick the format by the objective's class
    /// first.
    /// </summary>
    public override void Write(MissionObjective objective, JsonObject item) => WriteKeys((T)objective, item);

    protected abstract void WriteKeys(T objective, JsonObject item);
}
