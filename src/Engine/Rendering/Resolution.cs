/*
 * Pairs a pixel size with a refresh rate, which Screen leaves at 60.
 */
namespace Engine.Rendering;

public readonly record struct Resolution(int width, int height, int refreshRate = 60);
