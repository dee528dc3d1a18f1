/*
 * Checks which wall a LockedArea shows when a point outside it is reported. The test builds a 4 by
 * 4 cube area, ticks until its borders and corner angles exist, reports the point and reads back
 * which border object is active.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Scene;

namespace Game.Tests.Covers;

public class LockedAreaTests
{
    /// <summary>
    /// The corner directions at 45, 135, 225 and 315 degrees divide the surroundings into four
    /// sides. An offset along one axis falls in the middle of a side, while (10, 10) points exactly
    /// at a corner and belongs to no wall.
    /// </summary>
    [Theory]
    [InlineData(10, 0, " - B2")]
    [InlineData(0, 10, " - B1")]
    [InlineData(-10, 0, " - B4")]
    [InlineData(0, -10, " - B3")]
    [InlineData(10, 10, null)]
    public void A_point_beyond_the_area_flashes_the_wall_on_its_side(float x, float z, string? wall)
    {
        using var fixture = new SceneFixture();
        var area = new GameObject("Vault");
        area.transform.position = new Vector3(5, 0, 5);
        area.transform.localScale = new Vector3(4, 1, 4);
        area.AddComponent<MeshFilter>().sharedMesh = Mesh.GetPrimitive(PrimitiveType.Cube);
        area.AddComponent<MeshRenderer>();
        var locked = area.AddComponent<LockedArea>();
        EngineSandbox.Tick(3, 0.02f);

        locked.SetLockedAreaNotification(new Vector3(5 + x, 0, 5 + z));
        EngineSandbox.Tick(1, 0.02f);

        Assert.Equal((45f, 135f, 225f, 315f), (MathF.Round(locked._angle1), MathF.Round(locked._angle2), MathF.Round(locked._angle3), MathF.Round(locked._angle4)));
        GameObject?[] borders = [locked._border1, locked._border2, locked._border3, locked._border4];
        // The wall's suffix, such as " - B2", is the last five characters of the name.
        var shown = borders.Where(b => b!.activeSelf).Select(b => b!.name[^5..]).ToList();
        Assert.Equal(wall is null ? [] : [wall], shown);
        Assert.Equal(new Vector3(4, 2.5f, -1), locked._border2!.transform.localScale);
        Assert.Empty(fixture.Errors);
    }
}
