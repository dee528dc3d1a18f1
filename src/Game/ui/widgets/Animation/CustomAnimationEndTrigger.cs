/// <summary>Tells screens that an appearing element has finished its animation or fade.</summary>
public class CustomAnimationEndTrigger : Behaviour
{
    public bool AnimationIsOver;
    public bool AnimationIsStarted;
}
