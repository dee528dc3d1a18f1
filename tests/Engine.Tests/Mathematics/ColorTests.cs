/*
 * Checks conversion between float and byte colours, and blending in both forms.
 */
namespace Engine.Tests.Mathematics;

public class ColorTests
{
    /// <summary>
    /// Channels are clamped, scaled by 255 and rounded: 0.5 gives 127.5 and so 128, while 0.002
    /// gives 0.51 and so 1, where truncation would give 0.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.5f, 0f, 1f, 255, 128, 0, 255)]
    [InlineData(2f, -1f, 0.2f, 0.002f, 255, 0, 51, 1)]
    public void Color_to_Color32_clamps_and_rounds(float r, float g, float b, float a, byte er, byte eg, byte eb, byte ea) =>
        Assert.Equal(new Color32(er, eg, eb, ea), (Color32)new Color(r, g, b, a));

    [Fact]
    public void Lerp_clamps_and_Color32_converts_back_to_unit_channels()
    {
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 1f), Color.Lerp(Color.red, Color.blue, 0.5f));
        Assert.Equal(Color.blue, Color.Lerp(Color.red, Color.blue, 3f));
        Assert.Equal(new Color(1f, 0f, 51f / 255f, 0f), (Color)new Color32(255, 0, 51, 0));
        Assert.Equal(new Color32(100, 50, 0, 255), Color32.Lerp(new Color32(0, 0, 0, 255), new Color32(200, 100, 0, 255), 0.5f));
    }
}
