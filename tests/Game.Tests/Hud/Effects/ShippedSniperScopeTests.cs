/*
 * Raises and lowers a sniper scope on the player's current weapon in the bank and checks the HUD's
 * scope picture with its borders. The look script gets the zoom state, a few frames pass, and Span
 * turns rectangles into left and right edges that can be compared directly.
 */
using Engine;
using Engine.UI;
using Game.Tests.Controls;

namespace Game.Tests.Hud;

/// <summary>The shipped mission HUD holds the sniper scope's picture and its black borders, which the scope view shows and hides.</summary>
public sealed class ShippedSniperScopeTests
{
    [Fact]
    public void Looking_through_a_sniper_scope_shows_the_scope_between_black_side_borders_and_leaving_it_hides_them()
    {
        using var bed = new BankControls();
        var weapon = bed.Player.InventorySc!.CurrentWeapon!;
        weapon.gameObject.AddComponent<Scope>().OpticalZoom = true;
        // Runs after the Scope is added, so that the weapon sets its sight up with it.
        weapon.SetUpSight();
        BankControls.Frames(2);
        var look = bed.Player.LookSc!;
        var scope = GameObject.FindObjectOfType<SniperBackground>()!;
        var sight = scope.Aim!.GetComponent<RawImage>()!;
        Assert.False(sight.enabled || scope.BackgroundLeft!.enabled, "the scope shows before it is raised");

        look.SetZoomAndWeaponState(1);
        BankControls.Frames(2);
        Assert.True(sight.enabled && sight.texture is not null, "the scope picture shows");
        // The borders run from the screen's edges to the scope's, leaving nothing of the world beside it.
        var (area, view) = (Span(scope.GetComponent<RectTransform>()!), Span(sight.rectTransform));
        Assert.True(view.Left > area.Left);
        // Exact equality works here because Span rounds to a tenth; each border must share one
        // edge with the screen area and one with the picture.
        Assert.Equal((area.Left, view.Left), Span(scope.BackgroundLeft!.rectTransform));
        Assert.Equal((view.Right, area.Right), Span(scope.BackgroundRight!.rectTransform));
        Assert.True(scope.BackgroundLeft.enabled && scope.BackgroundRight!.enabled);
        // Top and bottom are switched off as whole objects, while the side borders are toggled by
        // their enabled flag.
        Assert.False(scope.BackgroundTop!.gameObject.activeSelf || scope.BackgroundBottom!.gameObject.activeSelf);

        look.SetZoomAndWeaponState(0);
        BankControls.Frames(2);
        Assert.False(sight.enabled || scope.BackgroundLeft!.enabled || scope.BackgroundRight!.enabled);
        Assert.Empty(bed.Errors);
    }

    static (float Left, float Right) Span(RectTransform rect)
    {
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        // GetWorldCorners starts at the bottom left and goes clockwise, so corner 0 gives the left
        // edge and corner 2 the right.
        return (MathF.Round(corners[0].X, 1), MathF.Round(corners[2].X, 1));
    }
}
