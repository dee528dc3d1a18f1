namespace Game.Tests.Controls;

/// <summary>The shipped player's aim zoom in the bank: the sight on the gun sets how far the view narrows and how close the camera comes.</summary>
public sealed class ShippedAimZoomTests
{
    /// <summary>The player's gun swapped for the same gun built with that sight, loaded, and run for a frame so it takes its sight.</summary>
    static WeaponInterface HoldWithSight(PlayerContainer player, string sight)
    {
        var inventory = player.InventorySc!;
        var held = inventory.CurrentWeapon!;
        var model = WeaponInstantiate.Instantiate(held.transform.parent!, held.name, [sight])!;
        held.gameObject.SetActive(false);
        var weapon = model.GetComponent<WeaponInterface>()!;
        weapon.CapacityProperties = new CapacityClass { MagazineSize = 30, TotalAmmo = 300 };
        inventory.CurrentWeapon = weapon;
        BankControls.Frames(1);
        return weapon;
    }

    [Theory]
    [InlineData("Multi_Sight_No attachment", 0f)]
    [InlineData("Multi_Sight_Red Dot", 0.3f)]
    [InlineData("Multi_Sight_Holo", 0.5f)]
    public void Zoomed_the_view_narrows_and_the_camera_closes_in_by_the_sights_scope_factor(string sight, float factor)
    {
        using var bed = new BankControls();
        BankControls.Frames(20);
        var look = bed.Player.LookSc!;
        HoldWithSight(bed.Player, sight);

        Look.SmallZoomToggle(true);
        BankControls.Frames(60);

        Assert.True(Look.SmallZoom);
        Assert.Equal(factor, look.ZoomFactor);
        Assert.Equal(look.StartFovFactor * float.Lerp(look.FarSightZoomFov, look.CloseSightZoomFov, factor), CameraShake.StartFov, 3);
        // Height is the one offset the walls never shorten.
        Assert.Equal(0.6f * float.Lerp(look.CloseSightZoom.X, look.FarSightZoom.X, factor), look._targetLocalPosition.Y, 4);

        Look.SmallZoomToggle(false);
        BankControls.Frames(60);
        Assert.Equal(0f, look.ZoomFactor);
        Assert.Equal(60f * look.StartFovFactor, CameraShake.StartFov, 3);
        Assert.Empty(bed.Errors);
    }
}
