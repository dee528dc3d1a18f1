using System.Globalization;

/// <summary>
/// A number (or vector, or text) kept in the game's protected in-memory form. It reads and computes as the plain
/// value, and <see cref="ObscuredValueConverter"/> writes it to documents as that plain value.
/// </summary>
public readonly struct Obscured<T> : IEquatable<Obscured<T>>
{
    readonly T value;

    public Obscured(T value) => this.value = value;

    public T Value => value;

    public static implicit operator Obscured<T>(T value) => new(value);

    public static implicit operator T(Obscured<T> obscured) => obscured.value;

    public static bool operator ==(Obscured<T> left, Obscured<T> right) => left.Equals(right);

    public static bool operator !=(Obscured<T> left, Obscured<T> right) => !left.Equals(right);

    public bool Equals(Obscured<T> other) => EqualityComparer<T>.Default.Equals(value, other.value);

    public override bool Equals(object? obj) => obj is Obscured<T> other && Equals(other);

    public override int GetHashCode() => value is null ? 0 : EqualityComparer<T>.Default.GetHashCode(value);

    /// <summary>The plain value's text in the invariant culture.</summary>
    public override string ToString() => value switch
    {
        null => string.Empty,
        IFormattable formattable => formattable.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString() ?? string.Empty,
    };
}
