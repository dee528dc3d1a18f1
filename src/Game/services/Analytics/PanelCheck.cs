/// <summary>Turns the first visible frame of its panel into a "shopImpression" of <see cref="LogString"/>.</summary>
public class PanelCheck : Behaviour
{
    public string LogString = string.Empty;

    ButtonCheck? _buttonCheck;

    protected override void Start() => _buttonCheck = gameObject.AddComponent<ButtonCheck>();

    public void LogData() => AnalyticsHelper.LogShopImpression(LogString, null);

    /// <summary>A new visit: the next visible frame reports the impression again.</summary>
    public void ResetPanelCheck() => _buttonCheck?.ResetCheck();
}
