/// <summary>
/// Ready-made number, distance, drill, timer and ping texts for the HUD texts that change every frame, so no
/// text is built per frame. Four tables are rebuilt for the current language at each mission's start.
/// </summary>
public class StringBuffers : Behaviour
{
    const int NumberKeys = 1000;
    const int TimeKeys = 600;
    const string DrillingKey = "Log_Drilling";

    public static Dictionary<int, string>? Numbers;
    public static Dictionary<int, string>? DistanceText;
    public static Dictionary<int, string>? DrillText;
    public static Dictionary<int, string>? TimerText;
    public static Dictionary<int, string>? Ping;

    // The tables are in the language of the scene that made them.
    static StringBuffers() => Runtime.ResetCallbacks += () => Numbers = DistanceText = DrillText = TimerText = Ping = null;

    protected override void Start()
    {
        DrillText = Numbers = DistanceText = TimerText = null;
        DistanceText ??= Table(NumberKeys, n => n + " m");
        Numbers ??= Table(NumberKeys, n => n.ToString());
        Ping ??= Table(NumberKeys, n => "ping: " + n);
        var drilling = LocalizationController.GetTextValue(DrillingKey);
        DrillText ??= Table(TimeKeys, n => drilling + " " + Clock(n));
        TimerText ??= Table(TimeKeys, Clock);
    }

    static Dictionary<int, string> Table(int count, Func<int, string> text) =>
        Enumerable.Range(0, count).ToDictionary(n => n, text);

    // Minutes and seconds, two digits each; right to left in Arabic, seconds first.
    static string Clock(int seconds)
    {
        var minutes = (seconds / 60).ToString("00");
        var rest = (seconds % 60).ToString("00");
        return LocalizationController.Language == Enumerations.LanguageCodes.SA
            ? LocalizationController.RevertForArabic(rest) + ":" + LocalizationController.RevertForArabic(minutes)
            : minutes + ":" + rest;
    }
}
