namespace Engine.Rendering;

/// <summary>A line or trail: <paramref name="count"/> points from <paramref name="start"/> in <see cref="EffectsFrame.stripPoints"/>,
/// width and colour running from the first point to the last.</summary>
public readonly record struct StripItem(int start, int count, float startWidth, float endWidth, Color startColor, Color endColor, bool loop, int layer);
