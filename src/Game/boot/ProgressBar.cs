/// <summary>A loading bar whose fill eases toward the progress it is given, with a marker riding on the fill's end.</summary>
public class ProgressBar : Behaviour
{
    const float Rate = 3f;
    const float MarkerTravel = 460f;

    /// <summary>The fill, 0 to 1.</summary>
    public float Fill;

    /// <summary>The marker's distance from the bar's start, 0 to 460 units.</summary>
    public float MarkerPosition;

    /// <summary>Scaled with the fill, when the bar has one.</summary>
    public Transform? Effect;

    /// <summary>Moves the fill a share of 3 × frame time of the way toward <paramref name="progress"/>.</summary>
    public void SetProgress(float progress)
    {
        Fill += (Math.Clamp(progress, 0f, 1f) - Fill) * Math.Clamp(Time.deltaTime * Rate, 0f, 1f);
        MarkerPosition = Fill * MarkerTravel;
        if (Effect.Exists())
            Effect!.localScale = Vector3.One * Fill;
    }

    /// <summary>Puts the fill at once where it is to start.</summary>
    public void ResetProgress(float progress)
    {
        Fill = Math.Clamp(progress, 0f, 1f);
        MarkerPosition = Fill * MarkerTravel;
    }
}
