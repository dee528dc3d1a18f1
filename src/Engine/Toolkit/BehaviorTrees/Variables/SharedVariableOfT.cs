/*
 * Keeps the value in a typed property and serves the untyped base members from it, converting on
 * untyped writes.
 */
namespace Engine.Toolkit.BehaviorTrees;

public abstract class SharedVariable<T> : SharedVariable
{
    public T Value { get; set; } = default!;

    public override Type ValueType => typeof(T);

    public override object? GetValue() => Value;

    public override void SetValue(object? value) => Value = (T)ValueConverter.Convert(value, typeof(T))!;

    internal override SharedVariable CloneUnnamed()
    {
        // The copy is shallow, so a reference-type value stays shared between both variables.
        var copy = (SharedVariable<T>)MemberwiseClone();
        copy.Name = string.Empty;
        return copy;
    }
}
