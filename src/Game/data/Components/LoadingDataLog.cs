using Engine.UI;

/// <summary>
/// The on-screen loading log of development builds with debug information on; release builds record nothing. Its mail
/// button shows once there is an error to send.
/// </summary>
public class LoadingDataLog : Behaviour
{
    static List<string> _listOfErrors = [];

    public Text? Text;
    public GameObject? MailButton;

    static LoadingDataLog() => Runtime.ResetCallbacks += () => _listOfErrors = [];

    public static void Log(string text)
    {
        if (Data.IsDevelopmentBuild() && Data.ShowDebugInfo && !Data.MPBetaRelease)
            _listOfErrors.Add(text);
    }

    public static void ClearLog() => _listOfErrors.Clear();

    /// <summary>Every line followed by a line break, for the support mail.</summary>
    public static string GetErrorLogString() => string.Concat(_listOfErrors.Select(line => line + "\n"));

    protected override void Start() => _listOfErrors = [];

    protected override void Update()
    {
        if (Text != null)
            Text.text = GetErrorLogString();
        MailButton?.SetActive(_listOfErrors.Count > 0);
    }
}
