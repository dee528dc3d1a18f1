/// <summary>One star of the rate-the-game row: a press tells the panel above it how many stars were chosen.</summary>
public class StarButton : Behaviour
{
    public int StarIndex;

    public void OnClick() => SendMessageUpwards("SetRating", StarIndex, false);
}
