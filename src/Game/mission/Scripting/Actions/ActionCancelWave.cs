/// <summary>Cancels the wave at "Index" for good and says so in a developer line.</summary>
public class ActionCancelWave : WaveAction
{
    const float LineSeconds = 3f;

    public override void ExecuteAction()
    {
        if (Controller() is not { } controller)
            return;
        controller.EndWave(WaveIndex);
        if (ResourceManager.DiscussionSc.Exists())
            ResourceManager.DiscussionSc.ShowDeveloperText("wave " + WaveIndex + " is canceled", LineSeconds);
    }
}
