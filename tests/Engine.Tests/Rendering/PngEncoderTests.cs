using System.Buffers.Binary;
using Engine.Rendering;
using StbImageSharp;

namespace Engine.Tests.Rendering;

public sealed class PngEncoderTests : RenderingTest
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 3)]
    [InlineData(301, 170)]
    public void A_decoder_reads_back_every_pixel_top_row_first(int width, int height)
    {
        var random = new System.Random(width * 1000 + height);
        var texture = new Texture2D(width, height);
        var pixels = new Color32[width * height];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = new Color32((byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256), (byte)random.Next(256));
        texture.SetPixels32(pixels);

        var image = ImageResult.FromMemory(texture.EncodeToPNG(), ColorComponents.RedGreenBlueAlpha);

        Assert.Equal((width, height, ColorComponents.RedGreenBlueAlpha), (image.Width, image.Height, image.SourceComp));
        for (var y = 0; y < height; y++)
            for (var x = 0; x < width; x++)
            {
                var i = (y * width + x) * 4;
                Assert.Equal(pixels[(height - 1 - y) * width + x], new Color32(image.Data[i], image.Data[i + 1], image.Data[i + 2], image.Data[i + 3]));
            }
    }

    [Fact]
    public void The_file_has_the_png_signature_header_and_checksummed_chunks()
    {
        var texture = new Texture2D(3, 2);
        var png = texture.EncodeToPNG();

        Assert.Equal([0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A], png[..8]);
        Assert.Equal("IHDR", System.Text.Encoding.ASCII.GetString(png, 12, 4));
        Assert.Equal((3, 2, 8, 6), (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)), (int)png[24], (int)png[25]));
        // The IEND chunk is the same in every file, its CRC-32 included.
        Assert.Equal([0, 0, 0, 0, (byte)'I', (byte)'E', (byte)'N', (byte)'D', 0xAE, 0x42, 0x60, 0x82], png[^12..]);
        // The IHDR CRC of a 3x2 RGBA image, as any PNG writer gives it.
        Assert.Equal(0x9D74661Au, BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(29)));
    }

    [Theory]
    [InlineData(0, 1, 0)]
    [InlineData(2, 2, 3)]
    public void Pixels_that_do_not_make_the_size_are_refused(int width, int height, int count) =>
        Assert.Throws<ArgumentException>(() => PngEncoder.Encode(new Color32[count], width, height));
}
