namespace Engine.UI;

/// <summary>One entry of a dropdown: its text and an optional image.</summary>
[Serializable]
public sealed class OptionData
{
    public OptionData()
    {
    }

    public OptionData(string text) => this.text = text;

    public OptionData(string text, Sprite? image)
    {
        this.text = text;
        this.image = image;
    }

    public string text { get; set; } = string.Empty;

    public Sprite? image { get; set; }
}
