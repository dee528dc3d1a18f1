/*
 * Samples one red-to-blue, fading gradient in both modes and compares the colours within a small
 * tolerance. Colour and alpha keys sit at different times, so mixing up the two tracks would
 * change the results.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class GradientTests
{
    /// <summary>
    /// The colour keys are given in reverse time order, so the expected values also depend on
    /// SetKeys or Evaluate ordering them.
    /// </summary>
    private static Gradient RedToBlueFading(GradientMode mode)
    {
        var gradient = new Gradient { mode = mode };
        gradient.SetKeys(
            [new GradientColorKey(Color.blue, 0.75f), new GradientColorKey(Color.red, 0.25f)],
            [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(0f, 1f)]);
        return gradient;
    }

    /// <summary>
    /// At 0.625 colour is (0.625 - 0.25) / 0.5 = 0.75 of the way to blue, while alpha is 1 - 0.625
    /// = 0.375.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.25f, 1f, 0f, 0f, 0.75f)]
    [InlineData(0.5f, 0.5f, 0f, 0.5f, 0.5f)]
    [InlineData(0.625f, 0.25f, 0f, 0.75f, 0.375f)]
    [InlineData(1f, 0f, 0f, 1f, 0f)]
    [InlineData(7f, 0f, 0f, 1f, 0f)]
    public void Blend_interpolates_colour_and_alpha_keys_separately(float time, float r, float g, float b, float a) =>
        AssertColor(new Color(r, g, b, a), RedToBlueFading(GradientMode.Blend).Evaluate(time));

    /// <summary>
    /// A key's value covers the times after the previous key up to and including its own, so 0.25
    /// is still red and 0.26 is blue. Alpha drops to 0 right after time 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.1f, 1f, 0f, 0f, 0f)]
    [InlineData(0.25f, 1f, 0f, 0f, 0f)]
    [InlineData(0.26f, 0f, 0f, 1f, 0f)]
    [InlineData(0.9f, 0f, 0f, 1f, 0f)]
    public void Fixed_holds_each_key_back_to_the_previous_one(float time, float r, float g, float b, float a) =>
        AssertColor(new Color(r, g, b, a), RedToBlueFading(GradientMode.Fixed).Evaluate(time));

    [Fact]
    public void A_new_gradient_is_opaque_white() => AssertColor(Color.white, new Gradient().Evaluate(0.4f));

    private static void AssertColor(Color expected, Color actual) =>
        Assert.True(Vector4.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
}
