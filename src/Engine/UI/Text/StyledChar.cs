namespace Engine.UI;

/// <summary>A character of parsed text with the style its rich-text tags gave it; size 0 means the text's own size, a negative size that percentage of it.</summary>
readonly record struct StyledChar(int codepoint, Color color, int size, FontStyle style);
