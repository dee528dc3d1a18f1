namespace Assets.DataModels;

/// <summary>One clan reward tier, reached when the clan's reputation of the week is at least <see cref="Offshore"/>.</summary>
public class OneCycle
{
    public int Offshore;
    public List<RElement> Rewards = [];

    public OneCycle()
    {
    }

    public OneCycle(OneCycle other)
    {
        Offshore = other.Offshore;
        Rewards = [.. other.Rewards.Select(reward => new RElement(reward))];
    }
}
