using Engine.UI;

/// <summary>Fades of text and image arrays: only the alpha of each colour changes.</summary>
public static class GuiHelper
{
    public static void UpdateColorOfTextArray(Text[] texts, float alpha) => SetAlpha(texts, alpha);

    public static void UpdateColorOfImageArray(Image[] images, float alpha) => SetAlpha(images, alpha);

    /// <summary>Element i gets alpha <paramref name="startAlphas"/>[i] × <paramref name="factor"/>.</summary>
    public static void UpdateColorOfTextArrayWithAlpha(Text[] texts, float[] startAlphas, float factor) =>
        ScaleAlpha(texts, startAlphas, factor);

    /// <summary>As <see cref="UpdateColorOfTextArrayWithAlpha"/>, for texts that render rich-text tags.</summary>
    public static void UpdateColorOfTextProArrayWithAlpha(Text[] texts, float[] startAlphas, float factor) =>
        ScaleAlpha(texts, startAlphas, factor);

    public static void UpdateColorOfImageArrayWithAlpha(Image[] images, float[] startAlphas, float factor) =>
        ScaleAlpha(images, startAlphas, factor);

    static void SetAlpha(Graphic[] graphics, float alpha)
    {
        foreach (var graphic in graphics)
            graphic.color = graphic.color with { a = alpha };
    }

    static void ScaleAlpha(Graphic[] graphics, float[] startAlphas, float factor)
    {
        for (var i = 0; i < graphics.Length; i++)
            graphics[i].color = graphics[i].color with { a = startAlphas[i] * factor };
    }
}
