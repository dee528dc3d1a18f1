namespace Engine.UI;

/// <summary>A laid-out line: characters [start, end), its width without trailing spaces, its height and the ascent
/// of its tallest character.</summary>
readonly record struct TextLine(int start, int end, float width, float height, float ascent);
