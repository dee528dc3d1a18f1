namespace Engine.UI;

/// <summary>Checks a typed character about to go in at <paramref name="charIndex"/>; gives the character to insert, or '\0' to refuse it.</summary>
public delegate char OnValidateInput(string text, int charIndex, char addedChar);
