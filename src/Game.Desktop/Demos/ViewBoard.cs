
namespace Game.Desktop.Demos;

/// <summary>Titled panels of text rows, laid out in columns, in which the demo screens print the menu's view models.</summary>
public sealed class ViewBoard(Transform root)
{
    const float RowHeight = 19f;
    const float TitleHeight = 28f;
    const float Padding = 8f;
    const float Gap = 10f;

    static readonly Color Background = new(0.1f, 0.12f, 0.16f);
    static readonly Color PanelColor = new(0.2f, 0.23f, 0.3f);
    static readonly Color TitleColor = new(0.95f, 0.62f, 0.22f);

    /// <summary>A screen over the shipped documents and returning player; none, with the failure shown, when they could not be stored.</summary>
    public static ViewBoard? Open()
    {
        var root = DemoUi.ScreenCanvas();
        DemoUi.Block(root, "Background", Vector2.Zero, new Vector2(1280, 720), Background);
        if (DemoProfile.Load())
            return new ViewBoard(root);
        DemoUi.Label(root, "Failed", "The shipped documents could not be stored: see the log.", new Vector2(20, -20), 20, 1200);
        return null;
    }

    public void Heading(string text) => DemoUi.Label(root, "Heading", text, new Vector2(16, -6), 20, 1200);

    /// <summary>A panel at <paramref name="position"/> holding the rows; returns the position below it for the next panel.</summary>
    public Vector2 Panel(string title, Vector2 position, float width, IEnumerable<string> rows)
    {
        var lines = rows.ToList();
        var height = TitleHeight + lines.Count * RowHeight + Padding * 2;
        var panel = DemoUi.Block(root, title, position, new Vector2(width, height), PanelColor);
        DemoUi.Label(panel, "Title", $"<b>{title}</b>", new Vector2(Padding, -Padding), 17, width - 2 * Padding).color = TitleColor;
        for (var i = 0; i < lines.Count; i++)
            DemoUi.Label(panel, $"Row {i}", lines[i], new Vector2(Padding, -Padding - TitleHeight - i * RowHeight), 13, width - 2 * Padding);
        return position - new Vector2(0, height + Gap);
    }

    /// <summary>A green "+n" for a positive part, red for a negative one, nothing for none.</summary>
    public static string Part(float value, string suffix = "") =>
        value == 0 ? string.Empty : $" <color={(value > 0 ? "#7be07b" : "#ff7b6b")}>{(value > 0 ? "+" : "")}{value:0.#}{suffix}</color>";

    /// <summary>Grey text.</summary>
    public static string Dim(string text) => $"<color=#9aa3b5>{text}</color>";

    /// <summary>A red count of new things, nothing for none.</summary>
    public static string Badge(int count) => count > 0 ? $" <color=#ff6b6b>({count} new)</color>" : string.Empty;

    /// <summary>Yellow text.</summary>
    public static string Mark(string text) => $"<color=#ffd36b>{text}</color>";
}
