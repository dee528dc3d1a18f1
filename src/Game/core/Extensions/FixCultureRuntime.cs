using System.Globalization;

public static class FixCultureRuntime
{
    /// <summary>
    /// Makes the invariant culture the culture of this thread and the default of every thread, so numbers and dates
    /// read and write the same on every device. The host calls it once at start, before the first scene loads.
    /// </summary>
    public static void FixCulture()
    {
        CultureInfo.DefaultThreadCurrentCulture = CultureInfo.InvariantCulture;
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
    }
}
