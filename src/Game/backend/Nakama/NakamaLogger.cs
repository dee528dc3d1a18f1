/// <summary>
/// The client library's logger, shared by the client and the socket. Its debug and information lines carry
/// addresses and whole socket messages, so they reach the engine's log in development builds only.
/// </summary>
public sealed class NakamaLogger : Nakama.ILogger
{
    public void DebugFormat(string format, params object[] args)
    {
        if (Data.IsDevelopmentBuild())
            Debug.Log(Format(format, args));
    }

    public void InfoFormat(string format, params object[] args)
    {
        if (Data.IsDevelopmentBuild())
            Debug.Log(Format(format, args));
    }

    public void WarnFormat(string format, params object[] args) => Debug.LogWarning(Format(format, args));

    public void ErrorFormat(string format, params object[] args) => Debug.LogError(Format(format, args));

    // A format text can carry braces from a server message; it is then logged as it stands.
    static string Format(string format, object[] args)
    {
        try
        {
            return "Nakama: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args);
        }
        catch (FormatException)
        {
            return "Nakama: " + format;
        }
    }
}
