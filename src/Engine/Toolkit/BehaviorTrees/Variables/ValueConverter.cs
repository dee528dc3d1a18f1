/*
 * Turns a loosely typed value into the requested type by trying cases in order: null, already
 * fitting, enum, vector, then general conversion; a value that fits none throws.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;

namespace Engine.Toolkit.BehaviorTrees;

/// <summary>Converts document values (numbers as doubles, vectors as lists, enums as names) to a field's type.</summary>
static class ValueConverter
{
    public static object? Convert(object? value, Type target)
    {
        var type = Nullable.GetUnderlyingType(target) ?? target;
        // Null becomes the default of a plain value type (0 for int) but stays null for a nullable
        // or reference type.
        if (value is null)
            return type.IsValueType && Nullable.GetUnderlyingType(target) is null ? Activator.CreateInstance(type) : null;
        if (type.IsInstanceOfType(value))
            return value;
        // Enums must come before the IConvertible case, since they implement it but ChangeType
        // cannot build one from a name or number.
        if (type.IsEnum)
            return value is string name ? Enum.Parse(type, name, ignoreCase: false) : Enum.ToObject(type, System.Convert.ToInt64(value, CultureInfo.InvariantCulture));
        if (type == typeof(Vector3) && value is IList list && list.Count == 3)
            return new Vector3(Single(list[0]), Single(list[1]), Single(list[2]));
        if (type == typeof(Vector2) && value is IList pair && pair.Count == 2)
            return new Vector2(Single(pair[0]), Single(pair[1]));
        // Fractions round to the nearest integer, ties to even, so 2.5 becomes 2 for an int;
        // out-of-range numbers throw.
        if (value is IConvertible && typeof(IConvertible).IsAssignableFrom(type))
            return System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        throw new InvalidCastException($"cannot use {value.GetType().Name} '{value}' as {type.Name}");
    }

    static float Single(object? value) => System.Convert.ToSingle(value, CultureInfo.InvariantCulture);
}
