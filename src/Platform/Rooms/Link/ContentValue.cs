using System.Numerics;
using System.Runtime.CompilerServices;

namespace Platform.Rooms;

/// <summary>
/// One received or passed value held without boxing: numbers and vectors in place, everything else (strings, arrays,
/// tables, players, objects a local call was given) by reference. Read typed with <see cref="TryGet{T}"/>.
/// </summary>
internal readonly struct ContentValue
{
    enum Kind : byte
    {
        Null,
        Bool,
        Byte,
        Short,
        Int,
        Long,
        Float,
        Double,
        Vector2,
        Vector3,
        Quaternion,
        Reference,
    }

    readonly Kind kind;
    readonly long bits;
    readonly Quaternion vector;
    readonly object? reference;

    ContentValue(Kind kind, long bits = 0, Quaternion vector = default, object? reference = null) => (this.kind, this.bits, this.vector, this.reference) = (kind, bits, vector, reference);

    public static ContentValue Null => default;

    public static ContentValue Of(bool value) => new(Kind.Bool, value ? 1 : 0);

    public static ContentValue Of(byte value) => new(Kind.Byte, value);

    public static ContentValue Of(short value) => new(Kind.Short, value);

    public static ContentValue Of(int value) => new(Kind.Int, value);

    public static ContentValue Of(long value) => new(Kind.Long, value);

    public static ContentValue Of(float value) => new(Kind.Float, BitConverter.SingleToInt32Bits(value));

    public static ContentValue Of(double value) => new(Kind.Double, BitConverter.DoubleToInt64Bits(value));

    public static ContentValue Of(Vector2 value) => new(Kind.Vector2, vector: new Quaternion(value.X, value.Y, 0, 0));

    public static ContentValue Of(Vector3 value) => new(Kind.Vector3, vector: new Quaternion(value, 0));

    public static ContentValue Of(Quaternion value) => new(Kind.Quaternion, vector: value);

    /// <summary>A value of any type, unboxed where it is one of the kinds held in place.</summary>
    public static ContentValue OfObject(object? value) => value switch
    {
        null => Null,
        bool flag => Of(flag),
        byte number => Of(number),
        short number => Of(number),
        int number => Of(number),
        long number => Of(number),
        float number => Of(number),
        double number => Of(number),
        Vector2 vector => Of(vector),
        Vector3 vector => Of(vector),
        Quaternion rotation => Of(rotation),
        _ => new ContentValue(Kind.Reference, reference: value),
    };

    /// <summary>The value as <typeparamref name="T"/>, without boxing for the kinds held in place.</summary>
    public static ContentValue Of<T>(T value)
    {
        if (typeof(T) == typeof(bool))
            return Of(Unsafe.As<T, bool>(ref value));
        if (typeof(T) == typeof(byte))
            return Of(Unsafe.As<T, byte>(ref value));
        if (typeof(T) == typeof(short))
            return Of(Unsafe.As<T, short>(ref value));
        if (typeof(T) == typeof(int))
            return Of(Unsafe.As<T, int>(ref value));
        if (typeof(T) == typeof(long))
            return Of(Unsafe.As<T, long>(ref value));
        if (typeof(T) == typeof(float))
            return Of(Unsafe.As<T, float>(ref value));
        if (typeof(T) == typeof(double))
            return Of(Unsafe.As<T, double>(ref value));
        if (typeof(T) == typeof(Vector2))
            return Of(Unsafe.As<T, Vector2>(ref value));
        if (typeof(T) == typeof(Vector3))
            return Of(Unsafe.As<T, Vector3>(ref value));
        if (typeof(T) == typeof(Quaternion))
            return Of(Unsafe.As<T, Quaternion>(ref value));
        return OfObject(value);
    }

    /// <summary>The type the value has as an object; null for null.</summary>
    public Type? Type => kind switch
    {
        Kind.Null => null,
        Kind.Bool => typeof(bool),
        Kind.Byte => typeof(byte),
        Kind.Short => typeof(short),
        Kind.Int => typeof(int),
        Kind.Long => typeof(long),
        Kind.Float => typeof(float),
        Kind.Double => typeof(double),
        Kind.Vector2 => typeof(Vector2),
        Kind.Vector3 => typeof(Vector3),
        Kind.Quaternion => typeof(Quaternion),
        _ => reference!.GetType(),
    };

    /// <summary>Whether a parameter of this type takes the value, as reflection would pass it.</summary>
    public bool Fits(Type parameter) => Type is { } type ? parameter.IsAssignableFrom(type) : !parameter.IsValueType || Nullable.GetUnderlyingType(parameter) is not null;

    /// <summary>The value boxed, as the object-based reads hand it out.</summary>
    public object? ToObject() => kind switch
    {
        Kind.Null => null,
        Kind.Bool => bits != 0,
        Kind.Byte => (byte)bits,
        Kind.Short => (short)bits,
        Kind.Int => (int)bits,
        Kind.Long => bits,
        Kind.Float => BitConverter.Int32BitsToSingle((int)bits),
        Kind.Double => BitConverter.Int64BitsToDouble(bits),
        Kind.Vector2 => new Vector2(vector.X, vector.Y),
        Kind.Vector3 => new Vector3(vector.X, vector.Y, vector.Z),
        Kind.Quaternion => vector,
        _ => reference,
    };

    /// <summary>The value when it is a <typeparamref name="T"/>, as <c>is T</c> would tell of it boxed (so never for null).</summary>
    public bool TryGet<T>(out T value)
    {
        if (typeof(T) == typeof(bool))
            return Held(Kind.Bool, bits != 0, out value);
        if (typeof(T) == typeof(byte))
            return Held(Kind.Byte, (byte)bits, out value);
        if (typeof(T) == typeof(short))
            return Held(Kind.Short, (short)bits, out value);
        if (typeof(T) == typeof(int))
            return Held(Kind.Int, (int)bits, out value);
        if (typeof(T) == typeof(long))
            return Held(Kind.Long, bits, out value);
        if (typeof(T) == typeof(float))
            return Held(Kind.Float, BitConverter.Int32BitsToSingle((int)bits), out value);
        if (typeof(T) == typeof(double))
            return Held(Kind.Double, BitConverter.Int64BitsToDouble(bits), out value);
        if (typeof(T) == typeof(Vector2))
            return Held(Kind.Vector2, new Vector2(vector.X, vector.Y), out value);
        if (typeof(T) == typeof(Vector3))
            return Held(Kind.Vector3, new Vector3(vector.X, vector.Y, vector.Z), out value);
        if (typeof(T) == typeof(Quaternion))
            return Held(Kind.Quaternion, vector, out value);
        if (ToObject() is T held)
        {
            value = held;
            return true;
        }
        value = default!;
        return false;
    }

    /// <summary>The value for a parameter it was found to fit (null as the parameter's default).</summary>
    public T Get<T>() => TryGet(out T value) ? value : default!;

    bool Held<THeld, T>(Kind expected, THeld held, out T value)
    {
        var matches = kind == expected;
        value = matches ? Unsafe.As<THeld, T>(ref held) : default!;
        return matches;
    }
}
