/// <summary>The menu lights' marker; the lights themselves are set in the scene.</summary>
public class MenuLightControl : Behaviour
{
}
