/// <summary>Marks a popup's retry button; the popup itself wires what a retry does, so the mark has no behaviour.</summary>
public class RetryButtonForPopup : Behaviour
{
}
