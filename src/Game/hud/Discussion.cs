/// <summary>Dialogue lines shown during a mission.</summary>
public class Discussion : Behaviour
{
    /// <summary>The line on show, with its speaker; empty when none.</summary>
    public string CurrentText { get; private set; } = string.Empty;

    public string CurrentSpeaker { get; private set; } = string.Empty;

    float _timeLeft;

    /// <summary>Shows a line for a while; tutorial missions show none.</summary>
    public void ShowText(string companionNameArg, string textArg, float durationArg, bool rearrange)
    {
        if (Data.TutorialMode())
            return;
        CurrentSpeaker = companionNameArg;
        CurrentText = textArg;
        _timeLeft = durationArg;
    }

    protected override void Update()
    {
        if (_timeLeft <= 0)
            return;
        _timeLeft -= Time.deltaTime;
        if (_timeLeft <= 0)
            CurrentText = CurrentSpeaker = string.Empty;
    }
}
