/// <summary>Turns the drill's bit.</summary>
public class DrillerSpin : Behaviour
{
    const float DegreesPerSecond = 325f;

    /// <summary>
    /// Scaling by frame time keeps the speed independent of frame rate.
    /// </summary>
    protected override void Update() => transform.Rotate(0, 0, DegreesPerSecond * Time.deltaTime);
}
