using Engine.UI;

/// <summary>One variant of a challenge button's lower half: the description while it runs, the claim once complete.</summary>
public class ChallengeButtonControl : Behaviour
{
    public List<GameObject> DescriptionAndAction = [];
    public List<GameObject> CollectionButton = [];
    public CanvasGroup? CanvasGroupObject;
    public Text? ChallengeDescription;
    public bool IsShown;

    public void TurnOnChallengeType() => Turn(true);

    public void TurnOffChallengeType() => Turn(false);

    public void SetDescription(string text) => ChallengeRewards.SetText(ChallengeDescription, text);

    public void SetFinishedState() => Finished(true);

    public void ResetButton() => Finished(false);

    /// <summary>The chat-server variant's button; the screen refreshes to show the visit counted.</summary>
    public void OpenDiscordApp() => FindObjectOfType<ChallengePanel>()?.OnCustomEnable();

    void Turn(bool on)
    {
        IsShown = on;
        if (CanvasGroupObject == null)
            return;
        CanvasGroupObject.alpha = on ? 1f : 0f;
        CanvasGroupObject.interactable = on;
        CanvasGroupObject.blocksRaycasts = on;
    }

    void Finished(bool finished)
    {
        foreach (var o in DescriptionAndAction)
            o.SetActive(!finished);
        foreach (var o in CollectionButton)
            o.SetActive(finished);
    }
}
