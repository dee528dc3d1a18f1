/// <summary>The conversions the wrapper's typed reads apply to stored values.</summary>
internal static class BackendValue
{
    // 2^63 is the first double past the 64-bit range; -2^63 itself still fits.
    const double LongLimit = 9223372036854775808.0;

    /// <summary>Rounds half to even; raises an overflow error when the result does not fit 32 bits.</summary>
    public static int ToInt(double value, string name)
    {
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (!(rounded >= int.MinValue && rounded <= int.MaxValue))
            throw Overflow(value, name, "a 32-bit integer");
        return (int)rounded;
    }

    /// <summary>Rounds half to even; raises an overflow error when the result does not fit 64 bits.</summary>
    public static long ToLong(double value, string name)
    {
        var rounded = Math.Round(value, MidpointRounding.ToEven);
        if (!(rounded >= -LongLimit && rounded < LongLimit))
            throw Overflow(value, name, "a 64-bit integer");
        return (long)rounded;
    }

    static OverflowException Overflow(double value, string name, string target) =>
        new($"The number {BackendJsonWriter.Number(value)} under \"{name}\" does not fit {target}.");
}
