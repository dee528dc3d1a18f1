using Engine.UI;

/// <summary>The start of a try-and-buy job, shared by the mission panel's block and the popup.</summary>
static class TryAndBuyStart
{
    public static void StartJob(Button? startJobButton)
    {
        if (EngineObject.FindObjectOfType<MissionPanelNew>() is not { } missionPanel)
            return;
        if (startJobButton.Exists())
            startJobButton.interactable = false;
        missionPanel.StartZurod();
    }
}
