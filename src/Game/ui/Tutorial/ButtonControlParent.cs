/// <summary>Marks the element a tutorial's button controls hang their highlight on.</summary>
public class ButtonControlParent : Behaviour
{
}
