/*
 * Checks what ends up on screen when a picture passes through an intermediate target: a camera's
 * render texture, the frame grab, or a reduced-resolution view. The tests use unlit cubes and
 * solid backgrounds so that pixels can be compared with exact colours, and place UI rectangles at
 * known screen positions to tell the UI's pixels from the scene's. Render runs the window and
 * returns the final picture.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.UI;

namespace Engine.Tests.Window;

public sealed class RenderTargetWindowTests : WindowTest
{
    static readonly (byte, byte, byte) Red = (255, 0, 0);
    static readonly (byte, byte, byte) Green = (0, 255, 0);
    static readonly (byte, byte, byte) Blue = (0, 0, 255);
    // The engine's yellow is the usual engines' (1, 0.92, 0.016).
    static readonly (byte, byte, byte) Yellow = (255, 235, 4);

    /// <summary>Asks for the frame grab every frame, as an effect that samples it would.</summary>
    public sealed class GrabShower : Behaviour
    {
        /// <summary>
        /// Must be set before the first frame, since LateUpdate uses it without a null check.
        /// </summary>
        public RawImage? image;

        protected override void LateUpdate() => image!.texture = ScreenCapture.GrabFrame();
    }

    static void UnlitCube(Vector3 position, Color color, int layer)
    {
        var cube = new GameObject("cube") { layer = layer };
        cube.transform.position = position;
        cube.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        cube.AddComponent<MeshRenderer>().sharedMaterial = new Material(Shader.Find("Unlit/Color")) { color = color };
    }

    [Fact]
    public void A_camera_renders_into_its_texture_and_a_raw_image_shows_it_the_same_frame()
    {
        // The masks split the scene: this camera sees only layer 0 and the texture camera only
        // layer 8, so the red cube can reach the screen only through the texture.
        SolidCamera(Color.blue).cullingMask = 1 << 0;
        var target = new RenderTexture(64, 64);
        var textureCamera = new GameObject("texture camera").AddComponent<Camera>();
        textureCamera.clearFlags = CameraClearFlags.SolidColor;
        textureCamera.backgroundColor = Color.green;
        textureCamera.cullingMask = 1 << 8;
        textureCamera.targetTexture = target;
        textureCamera.transform.position = new Vector3(100f, 0f, -3f);
        UnlitCube(new Vector3(100f, 0f, 0f), Color.red, 8);
        Place<RawImage>(OverlayCanvas(), new Vector2(20f, 30f), new Vector2(100f, 100f)).texture = target;

        var image = Render();

        // The image covers x 20 to 120 and y 30 to 130. Its centre shows the cube, two opposite
        // corners show the texture camera's green, and x = 200 lies outside it on the main
        // camera's blue.
        Assert.Equal(Red, Pixel(image, 70, 80));
        Assert.Equal(Green, Pixel(image, 24, 34));
        Assert.Equal(Green, Pixel(image, 116, 126));
        Assert.Equal(Blue, Pixel(image, 200, 80));
        Assert.True(target.IsCreated());
    }

    [Fact]
    public void The_frame_grab_holds_the_cameras_picture_for_UI_drawn_after_it()
    {
        SolidCamera(Color.yellow);
        UnlitCube(new Vector3(0f, 0f, 10f), Color.red, 0);
        var canvas = OverlayCanvas();
        // A small window onto the grabbed lower-left corner of the picture, drawn over the middle of the screen.
        var shown = Place<RawImage>(canvas, new Vector2(Width - 60f, 0f), new Vector2(60f, 60f));
        // The image sits in the lower-right corner, x 260 to 320 and y 0 to 60, and this rectangle
        // selects the middle 60 by 60 pixels of the grab. For x that is 0.5 - 30/320 = 0.40625
        // with a width of 60/320 = 0.1875, so grabbed pixels appear at their own size.
        shown.uvRect = new Rect(0.5f - 30f / Width, 0.5f - 30f / Height, 60f / Width, 60f / Height);
        canvas.gameObject.AddComponent<GrabShower>().image = shown;

        var image = Render();

        Assert.Equal(Red, Pixel(image, Width / 2, Height / 2));
        Assert.Equal(Red, Pixel(image, Width - 30, 30));
        Assert.Equal(Yellow, Pixel(image, 10, 10));
    }

    [Theory]
    [InlineData(4, false)]
    [InlineData(1, true)]
    public void A_half_resolution_level_renders_the_view_at_half_scale_and_stretches_it_while_the_UI_stays_sharp(int level, bool halfResolution)
    {
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(halfResolution ? 0.5f : 1f, QualitySettings.resolutionScale);
        SolidCamera(Color.blue);
        // Even off centre the cube spans x -0.4 to 0.6 and y -0.45 to 0.55, so it still covers the
        // middle of the screen.
        UnlitCube(new Vector3(0.1f, 0.05f, 4f), Color.red, 0);
        // One pixel wide at x = 40: stretching the UI along with the scene would smear it into
        // columns 39 or 41, which must stay blue.
        Place<Image>(OverlayCanvas(), new Vector2(40f, 10f), new Vector2(1f, 40f)).color = Color.green;

        var image = Render();

        // The stretched picture blends the cube's edges over two pixels; the full-resolution one has none.
        var blended = Enumerable.Range(0, Width).Count(x => Pixel(image, x, Height / 2) is var p && p != Red && p != Blue);
        Assert.Equal(halfResolution, blended > 0);
        Assert.Equal(Red, Pixel(image, Width / 2, Height / 2));
        Assert.Equal(Green, Pixel(image, 40, 30));
        Assert.Equal(Blue, Pixel(image, 39, 30));
        Assert.Equal(Blue, Pixel(image, 41, 30));
    }
}
