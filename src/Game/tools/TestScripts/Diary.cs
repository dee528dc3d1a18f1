/// <summary>Test scenes: opening the diary opens the maker's social page in the browser.</summary>
public class Diary : Behaviour
{
    public string PageAddress = "https://brinkvale.example/community";

    /// <summary>Sent by <see cref="InteractableObject"/> when the diary is tapped.</summary>
    public void Action() => Application.OpenURL(PageAddress);
}
