/*
 * Checks which lens flares end up in LensFlareFrame.items after a frame, and with what position,
 * size and colour. The constructor sets an 800 by 600 screen, a main camera and one batch; a test
 * then places flares, runs Frame and reads the items. No test hands a flare to the batch: it has
 * one once a frame has run. Expected sizes start from 60, a tenth of the screen height.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tests.Rendering;
using Engine.Toolkit.LensFlares;

namespace Engine.Tests.Toolkit.LensFlares;

public sealed class LensFlareTests : RenderingTest
{
    readonly LensFlareBatch batch;

    public LensFlareTests()
    {
        Screen.SetSize(800, 600);
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.tag = Camera.MainCameraTag;
        batch = new GameObject("Flares").AddComponent<LensFlareBatch>();
    }

    static LensFlare Flare(Vector3 at)
    {
        var flare = new GameObject("Flare").AddComponent<LensFlare>();
        flare.transform.position = at;
        flare.Color = Color.red;
        return flare;
    }

    static void Frame() => Runtime.Tick(0.02f);

    [Fact]
    public void FlareInViewBecomesAScreenSpriteSizedByItsScales()
    {
        var flare = Flare(new Vector3(0, 0, 5));
        flare.GlobalScale = 2f;
        flare.GlobalBrightness = 0.5f;
        batch.GlobalScale = 0.5f;
        LensFlareFrame.globalScale = 1.5f;

        Frame();

        var item = Assert.Single(LensFlareFrame.items.ToArray());
        Assert.Same(batch, flare.Batch);
        Assert.Equal(400f, item.position.X, 2);
        Assert.Equal(300f, item.position.Y, 2);
        // The scales of flare, batch and frame multiply: 60 * 2 * 0.5 * 1.5 = 90. Being only 5
        // units away does not enlarge the flare further.
        Assert.Equal(0.1f * 600 * 2f * 0.5f * 1.5f, item.size, 3);
        Assert.Equal(new Color(1, 0, 0, 0.5f), item.color);
    }

    /// <summary>
    /// Size is still full at distance 10 and then falls as 10 / distance: 60 * 10 / 20 = 30 and 60
    /// * 10 / 40 = 15.
    /// </summary>
    [Theory]
    [InlineData(10f, 60f)]
    [InlineData(20f, 30f)]
    [InlineData(40f, 15f)]
    public void FarFlaresShrinkUnlessTheirOwnScalingIsOff(float distance, float size)
    {
        var scaled = Flare(new Vector3(0, 0, distance));
        // Raised by one unit so that its screen Y is not 300, which is how the two items are told
        // apart below.
        var fixedSize = Flare(new Vector3(0, 1, distance));
        fixedSize.DistanceScaling = false;

        Frame();

        var items = LensFlareFrame.items.ToArray();
        Assert.Equal(size, items.Single(i => i.position.Y == 300f).size, 2);
        Assert.Equal(60f, items.Single(i => i.position.Y != 300f).size, 2);
        Assert.NotNull(scaled.Batch);
    }

    [Fact]
    public void FlaresBehindOffScreenHiddenOrOutsideABatchAreNotDrawn()
    {
        Flare(new Vector3(0, 0, -5));
        Flare(new Vector3(100, 0, 5));
        Flare(new Vector3(0, 0, 5)).GlobalScale = 0f;
        Flare(new Vector3(0, 0, 5)).GlobalBrightness = 0f;
        // This flare is in plain view, so only its removal can keep it out. It is removed after a
        // frame, when it has its batch, and the next frame must not draw it.
        var loose = Flare(new Vector3(0, 0, 5));
        Frame();
        batch.RemoveFlare(loose);

        Frame();

        Assert.Equal(0, LensFlareFrame.items.Length);
    }

    [Fact]
    public void BatchCameraPlacesItsFlares()
    {
        var side = new GameObject("Intro camera").AddComponent<Camera>();
        // From here the camera looks along +X at the flare, 20 units straight ahead, hence the
        // screen centre and 60 * 10 / 20 = 30. The main camera, 5 units away, would give 60.
        side.transform.position = new Vector3(-20, 0, 5);
        side.transform.rotation = Rotation.AngleAxis(90f, Vector3.UnitY);
        Flare(new Vector3(0, 0, 5));
        Frame();
        Assert.Equal(1, LensFlareFrame.items.Length);

        batch.GameCamera = side;
        Frame();

        var item = Assert.Single(LensFlareFrame.items.ToArray());
        Assert.Equal(400f, item.position.X, 2);
        Assert.Equal(30f, item.size, 2);
    }
}
