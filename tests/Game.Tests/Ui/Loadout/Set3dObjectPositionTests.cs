/*
 * Drives stands in a sandboxed engine with fixed frames and compares their positions after set
 * spans of time. Panel, Stand, Point and Weapon build the smallest scene a test needs, Seconds
 * advances it and Near compares with a tolerance. One test follows a stand as its screen and a
 * waiting panel show and hide; the other follows a weapon's focus, steered by the static
 * CurrentWeapon and AditionalPositionName.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Game.Tests.Stands;

/// <summary>Stands gliding in and out with their screens and waiting panels, and the weapon stand's part focus.</summary>
public sealed class Set3dObjectPositionTests : IDisposable
{
    const float Frame = 0.02f;
    readonly EngineSandbox engine = new();

    public void Dispose() => engine.Dispose();

    /// <summary>
    /// Starts hidden, so a stand bound to it begins at its rest position until the test calls Show.
    /// </summary>
    static ShowHidePaneleFade Panel(string name)
    {
        var panel = new GameObject(name, typeof(RectTransform));
        panel.AddComponent<CanvasGroup>();
        var fade = panel.AddComponent<ShowHidePaneleFade>();
        fade.HideInstantly();
        return fade;
    }

    /// <summary>
    /// The node is inactive while the component is added and filled, so the stand first becomes
    /// active with its offset, panels and position already set.
    /// </summary>
    static Set3dObjectPosition Stand(string name, Vector3 at, Vector3 startOffset, Action<Set3dObjectPosition> setUp)
    {
        var node = new GameObject(name);
        node.SetActive(false);
        node.transform.position = at;
        var stand = node.AddComponent<Set3dObjectPosition>();
        stand.StartOffset = startOffset;
        setUp(stand);
        node.SetActive(true);
        return stand;
    }

    static Transform Point(string name, Vector3 at, Transform? parent = null)
    {
        var point = new GameObject(name).transform;
        point.SetParent(parent, false);
        point.localPosition = at;
        return point;
    }

    /// <summary>
    /// Rounds before the cast because a float quotient can fall just under a whole number and lose
    /// a frame. Two seconds are 100 frames and 0.12 seconds are 6.
    /// </summary>
    static void Seconds(float seconds) => EngineSandbox.Tick((int)MathF.Round(seconds / Frame), Frame);

    static void Near(Vector3 expected, Vector3 actual, float within = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) <= within, $"expected {expected}, was {actual}");

    [Fact]
    public void A_stand_glides_in_with_its_screen_and_out_while_a_waiting_panel_is_up_and_one_without_screens_stays_at_rest()
    {
        var screen = Panel("SafeHouse");
        var waiting = Panel("PreviewLoader");
        var extra = new GameObject("Floor");
        var stand = Stand("Player3d", new Vector3(0, 1, 0), new Vector3(3, 5, 0), s =>
        {
            s.PanelsToShowObjects = [screen];
            s.Loaders = [waiting];
            s.ListOfGoToTurnOff = [extra];
        });
        // Has no screens to wait for, so it should still be at its offset of 2 after all the
        // showing and hiding.
        var idle = Stand("Idle", Vector3.Zero, new Vector3(2, 0, 0), _ => { });
        EngineSandbox.Tick(1, Frame);
        // The rest position ignores the offset's height.
        Near(new Vector3(3, 1, 0), stand.transform.position);
        Assert.False(extra.activeSelf);

        screen.Show();
        Seconds(2);
        Near(new Vector3(0, 1, 0), stand.transform.position);
        Assert.True(extra.activeSelf);

        // The screen remains shown, so this proves that a waiting panel overrides it.
        waiting.Show();
        Seconds(2);
        Near(new Vector3(3, 1, 0), stand.transform.position);
        Assert.False(extra.activeSelf);

        waiting.Hide();
        Seconds(2);
        Near(new Vector3(0, 1, 0), stand.transform.position);
        Near(new Vector3(2, 0, 0), idle.transform.position);
    }

    [Fact]
    public void The_barrel_focus_is_reached_in_a_third_of_a_second_and_a_new_weapon_lands_on_it_at_once()
    {
        var screen = Panel("WeaponScreen");
        var places = new GameObject("Places").transform;
        Point("Normal", Vector3.Zero, places);
        Point("Barrel", new Vector3(0, 0, -0.5f), places);
        var stand = Stand("Weapons3d", Vector3.Zero, new Vector3(1.5f, 0, 0), s =>
        {
            s.IsWeapon = true;
            s.PanelsToShowObjects = [screen];
            // Casting a transform enumerates its children, here the Normal and Barrel points.
            s.AditionalPostions = [.. places.Cast<Transform>()];
        });
        // The barrel sits 0.4 along x, so focusing it means shifting the model by -0.4 to bring
        // the barrel to the stand's origin.
        Set3dObjectPosition.CurrentWeapon = Weapon(stand.transform, barrelAt: 0.4f);
        screen.Show();
        Seconds(2);
        Near(Vector3.Zero, stand.transform.position);

        Set3dObjectPosition.AditionalPositionName = "Barrel";
        Seconds(0.2f);
        // After 10 frames the model must still be more than 0.05 short of -0.4, so a jump straight
        // to the focus would fail here.
        Assert.True(Set3dObjectPosition.CurrentWeapon.transform.localPosition.X > -0.4f + 0.05f);
        // Six more frames make 0.32 seconds in all, by which time the glide has to be within the
        // 0.01 tolerance.
        Seconds(0.12f);
        Near(new Vector3(-0.4f, 0, 0), Set3dObjectPosition.CurrentWeapon.transform.localPosition);
        // The focus point's depth moves the stand's target nearer.
        Near(new Vector3(0, 0, -0.3f), stand.transform.position);

        // The focus name is still Barrel, so a single frame must place the new model at -0.7
        // without a glide.
        Set3dObjectPosition.CurrentWeapon = Weapon(stand.transform, barrelAt: 0.7f);
        EngineSandbox.Tick(1, Frame);
        Near(new Vector3(-0.7f, 0, 0), Set3dObjectPosition.CurrentWeapon.transform.localPosition);

        // A name the stand does not know leaves it where it is.
        Set3dObjectPosition.AditionalPositionName = "Lobby";
        Seconds(1);
        Near(new Vector3(0, 0, -0.3f), stand.transform.position);
    }

    static GameObject Weapon(Transform stand, float barrelAt)
    {
        var model = new GameObject("Falcon");
        model.transform.SetParent(stand, false);
        Point("Normal", Vector3.Zero, model.transform);
        var barrel = Point("Barrel", new Vector3(barrelAt, 0, 0), model.transform);
        // This depth adds to the Barrel place's own: -0.5 + 0.2 gives the stand's expected z of
        // -0.3.
        barrel.gameObject.AddComponent<WeaponUIDepth>().OffsetDepth = 0.2f;
        // Called once both points are children of the model, so that they are there to be found.
        model.AddComponent<WeaponUIPositions>().SetUp();
        return model;
    }
}
