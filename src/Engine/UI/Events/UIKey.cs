namespace Engine.UI;

/// <summary>The keys the UI reads: editing keys of text fields, submit and cancel.</summary>
public enum UIKey
{
    Backspace,
    Delete,
    Left,
    Right,
    Home,
    End,
    Submit,
    Cancel,
}
