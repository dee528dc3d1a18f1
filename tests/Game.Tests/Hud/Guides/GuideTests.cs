/*
 * Checks the screen guides and the compass arrows in the bank that BankControls sets up. Guides
 * are read from the static ObjectGuideControl.ObjectGuideList and arrows from
 * ResourceManager.TargetArrowContainer; both exist only once that bed is built. The layout tests
 * place targets around the player or camera and run frames until positions, fades and visibility
 * checks have settled. The other tests measure the bytes allocated by calls made during a fight,
 * after whatever set-up they need. Start launches a mission objective by name, and Shown tells
 * whether a fading part counts as visible.
 */
using System.Numerics;
using Engine;
using Engine.UI;
using Game.Tests.Controls;

namespace Game.Tests.Hud;

/// <summary>The screen guides and enemy compass arrows of the shipped bank mission.</summary>
public class GuideTests
{
    /// <summary>
    /// Runs the same start action a mission would, by index, since the action takes no name.
    /// </summary>
    static MissionObjective Start(string name)
    {
        var index = MissionManager.Objectives!.FindIndex(o => o.Name == name);
        new ActionStartObjective { ObjectiveIndex = index }.ExecuteAction();
        return MissionManager.Objectives[index];
    }

    /// <summary>
    /// An element that is fading out is still active, so the active flag alone would count it as
    /// shown.
    /// </summary>
    static bool Shown(ShowHidePaneleFadeElements? fader) => fader!.gameObject.activeSelf && !fader.IsHideStarted;

    [Fact]
    public void The_bank_gets_a_guide_per_target_and_the_go_to_guide_leads_through_the_entrance_portal_then_to_the_goal()
    {
        using var bed = new BankControls();
        var guides = ObjectGuideControl.ObjectGuideList;
        Assert.Equal(["Guid0", "Guid1", "Guid2", "Guid3", "Guid4", "Guid5", "Guid6"], guides.Select(g => g.name));
        // Several guides follow a pivot object with a shared name, so the name cannot tell them
        // apart; the safe and vault scripts checked next do that for two of them.
        Assert.Equal(["Guide", "Guide", ObjectGuideControl.PivotName, ObjectGuideControl.PivotName, "Door_VaultRoom", ObjectGuideControl.PivotName, "EscapeVan_Medium"],
            guides.Select(g => g.TargetObject!.name));
        Assert.Equal("DepositBox_02", guides[3].SafeScript!.name);
        Assert.Equal("Vault_Main", guides[5].VaultScript!.name);
        // These add up to 8 danger guides, the number expected again after the guides are rebuilt.
        Assert.Equal((2, 2, 4), (ObjectGuideControl.GrenadeDangerSc.Count, ObjectGuideControl.GasGrenadeDangerSc.Count, ObjectGuideControl.DangerExplosionSc.Count));

        Start("OBJ_EnterBank");
        BankControls.Frames(50);
        var (near, far) = (guides[0], guides[1]);
        var portal = GameObject.Find("Portal_Entrance")!;
        // From outside, the way to both boxes leads through the same doorway, so both guides carry
        // the portal and the icon sits on it instead of on the goal.
        Assert.Same(portal, near.GuidePortal!.gameObject);
        Assert.Same(portal, far.GuidePortal!.gameObject);
        Assert.Equal(portal.transform.position, near.IconPosition);
        // Both go-to boxes lie behind the entrance: only the one nearer by path shows.
        Assert.True(near.DistanceToPlayerForCompare < far.DistanceToPlayerForCompare);
        // Icon or arrow will do, since which one shows depends on whether the point is on screen.
        Assert.True(Shown(near._guideIconHideShow) || Shown(near._guideArrowHideShow));
        Assert.False(Shown(far._guideIconHideShow) || Shown(far._guideArrowHideShow));

        // Within 6 m of the doorway the portal no longer counts: the guide points at its goal, sunk by its distance.
        bed.Player.transform.position = new Vector3(4f, 0f, -4.5f);
        BankControls.Frames(50);
        Assert.Null(near.GuidePortal);
        var goal = near.TargetObject!.position;
        var d = Vector3.Distance(bed.Player.transform.position, goal);
        // The drop grows with the square of the distance: at 8 m it is 0.0005 * 64 = 0.032 m. The
        // height is left out of the next comparison, so there the icon must stand exactly over its
        // goal.
        Assert.Equal(goal.Y - 0.0005f * d * d, near.IconPosition.Y, 3);
        Assert.Equal(goal with { Y = 0f }, near.IconPosition with { Y = 0f });
        Assert.Equal("8 m", near.DistanceText!.text);

        // A second creation pass replaces the first set instead of adding one beside it, and keeps the guides asked for since.
        ResourceManager.HudObjectivesInfoControlV2!.AddEnemyGuide(GameObject.Find("Guard_Counter")!);
        var control = GameObject.FindObjectOfType<ObjectGuideControl>()!;
        control.ReInitGuides();
        control.ReInitGuides();
        // Destroyed objects go at the end of the frame, so the replaced guides can be counted out
        // only after one has run.
        BankControls.Frames(1);
        // Inactive objects are included, so an old guide that was merely hidden would be counted.
        Assert.Equal(8, GameObject.FindObjectsOfType<ObjectGuide>(true).Length);
        Assert.Equal(8, GameObject.FindObjectsOfType<ObjectGuideDanger>(true).Length);
        // Fetches the list again, as the rebuild may have put a new one in place of the one read
        // earlier.
        Assert.Single(guides = ObjectGuideControl.ObjectGuideList, g => g.EnemyGuide);
        Assert.Equal(8, guides.Count);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void An_off_screen_guide_rides_the_ring_and_its_edge_arrow_points_to_the_side_of_a_target_behind_the_camera()
    {
        using var bed = new BankControls();
        var camera = ResourceManager.GameCamera!.transform;
        var behindRight = new GameObject("Sneak");
        // Six metres behind the camera and four to its right: a point behind the camera can
        // project to the wrong side, which the checks on direction would catch.
        behindRight.transform.position = camera.position - camera.forward * 6f + camera.right * 4f;
        ResourceManager.HudObjectivesInfoControlV2!.AddEnemyGuide(behindRight);
        var guide = ObjectGuideControl.ObjectGuideList.Single(g => g.EnemyGuide);
        Assert.Equal("Enemy guide", guide.name);

        BankControls.Frames(100);
        var canvas = guide._canvasRectTransform!;
        var offset = guide.GetComponent<RectTransform>()!.anchoredPosition - MathHelper.GetCenterOfCanvas(canvas);
        // The ring has a radius of 180 canvas units around the centre, compared to the whole unit.
        Assert.Equal(180f, offset.Length(), 0);
        Assert.True(offset.X > 0f, $"the guide sits on the right of the ring, not at {offset}");
        var turn = guide.GuideArrow!.rectTransform.localEulerAngles.Z;
        // Euler angles run from 0 to 360, so 350 is folded to -10. Negative turns are clockwise,
        // which points an upright arrow to the right.
        Assert.InRange(turn > 180f ? turn - 360f : turn, -180f, -1f);
        Assert.True(Shown(guide._guideArrowHideShow) && !Shown(guide._guideIconHideShow));
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void An_enemy_guide_in_view_reads_the_straight_distance_to_its_enemy()
    {
        using var bed = new BankControls();
        var camera = ResourceManager.GameCamera!.transform;
        var ahead = new GameObject("Mark");
        // The camera's direction is flattened, so the mark stays at the player's height. A tilted
        // camera makes the flat part shorter than 1 and the distance less than 12, hence the range
        // checked below.
        ahead.transform.position = bed.Player.transform.position + (camera.forward with { Y = 0f }) * 12f;
        ResourceManager.HudObjectivesInfoControlV2!.AddEnemyGuide(ahead);
        var guide = ObjectGuideControl.ObjectGuideList.Single(g => g.EnemyGuide);

        BankControls.Frames(30);
        // The cast drops the fraction, so 11.9 m reads as 11 m.
        var metres = (int)Vector3.Distance(ResourceManager.PlayerGameObject!.transform.position, ahead.transform.position);
        Assert.InRange(metres, 10, 14);
        Assert.Equal($"{metres} m", guide.DistanceText!.text);
        Assert.Empty(bed.Errors);
    }

    [Fact]
    public void Placed_enemies_get_compass_arrows_that_show_when_hidden_or_between_15_and_30_m_also_without_an_intro_camera()
    {
        using var bed = new BankControls();
        var container = ResourceManager.TargetArrowContainer!;
        // The placed guards, then the passengers the police car points out as its route runs.
        var arrows = container.AllArrows!.Select(a => a.GetComponent<TargetArrowNew>()!.Target!.name).ToList();
        // The four guards have a fixed order. The passengers after them vary in number with how
        // far the car has got, so only the form of their names is checked.
        Assert.Equal(["Guard_Lobby_01", "Guard_Lobby_02", "Guard_Counter", "Guard_VaultRoom"], arrows.Take(4));
        Assert.All(arrows.Skip(4), name => Assert.Contains(" in Police_Car_01, seat ", name, StringComparison.Ordinal));
        // The arrows must go on working when there is no intro camera to ask.
        ResourceManager.IntroCamera = null;
        bed.Player.transform.position = new Vector3(2f, 0f, -4.5f);
        // Turns the look along +X, where the first two sentries stand.
        bed.Player.LookSc!._x = 90f;
        GameObject Sentry(string name, Vector3 at)
        {
            var sentry = new GameObject(name);
            sentry.transform.position = at;
            container.AddNewCopTarget(sentry);
            return sentry;
        }
        // From the player, the sentries are 10 m, 20 m and 35.5 m away: near and in view, behind a
        // wall within range, and out of range.
        var inSight = Sentry("InSight", new Vector3(12f, 0f, -4.5f));
        var behindWall = Sentry("BehindWall", new Vector3(22f, 0f, -4.5f));
        var farAway = Sentry("FarAway", new Vector3(2f, 0f, -40f));
        // Finds the arrow by its target; Single throws if a target has no arrow or more than one.
        TargetArrowNew ArrowOf(GameObject target) => container.AllArrows!.Select(a => a.GetComponent<TargetArrowNew>()!).Single(a => a.Target == target);

        BankControls.Frames(150);
        // Only the sentry behind the wall gets an arrow, at half strength. The one in view needs
        // none, and the far one lies past 30 m.
        Assert.Equal((0f, 0.5f, 0f), (ArrowOf(inSight)._alpha, ArrowOf(behindWall)._alpha, ArrowOf(farAway)._alpha));
        Assert.Equal(0.5f, ArrowOf(behindWall).Image!.color.a, 3);
        // A target straight ahead points the needle up.
        var needle = ArrowOf(behindWall).transform.localEulerAngles.Z;
        // The angle is folded around zero, so a needle at 358 counts as -2 and not as far off.
        Assert.InRange(needle > 180f ? needle - 360f : needle, -5f, 5f);

        // Kept before the sentry is switched off, because its arrow then leaves the container and
        // ArrowOf could no longer find it.
        var gone = ArrowOf(behindWall);
        behindWall.SetActive(false);
        BankControls.Frames(100);
        Assert.False(gone.gameObject.activeSelf);
        Assert.DoesNotContain(gone.gameObject, container.AllArrows!);

        // The end of the mission clears the remaining arrows within one frame, whatever their
        // targets are doing.
        MissionManager.MissionEnded = true;
        BankControls.Frames(1);
        Assert.Empty(container.AllArrows!);
        Assert.Empty(bed.Errors);
    }

    // Taken off at every kill, so it makes no closure over the target; only that target's arrow goes.
    [Fact]
    public void A_guides_flash_recolour_and_reset_repaint_its_parts_without_allocating()
    {
        using var bed = new BankControls();
        var guide = ObjectGuideControl.ObjectGuideList[0];
        var red = new Color(1f, 0f, 0f, 1f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        guide.Flash(Enumerations.InfoLogType.Warning);
        guide.SetAllColors(red);
        guide.ResetFlash();
        // Read between the two resets: ending the flash must leave the red paint in place, and
        // only ResetColor brings back the original colour. Copying a colour allocates nothing, so
        // this does not disturb the measurement.
        var painted = guide.GuideIcon!.color;
        guide.ResetColor();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        // Alpha is left out; the test asks only for the hue to be taken over.
        Assert.Equal((red.r, red.g, red.b), (painted.r, painted.g, painted.b));
        Assert.Equal(guide._origColor, guide.DistanceText!.color);
    }

    [Fact]
    public void Removing_a_killed_enemys_arrow_takes_only_its_own_and_allocates_nothing()
    {
        using var bed = new BankControls();
        var container = ResourceManager.TargetArrowContainer!;
        var (killed, other) = (new GameObject("Killed"), new GameObject("Other"));
        // Holds the arrow's object, since the container no longer lists it after the removal.
        var arrow = container.AddNewCopTarget(killed)!.gameObject;
        container.AddNewCopTarget(other);
        var count = container.AllArrows!.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        container.RemoveArrow(killed);
        // Removing the same target twice must do no harm: the second call finds nothing, and the
        // count drops by one, not two.
        container.RemoveArrow(killed);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0L, allocated);
        Assert.False(arrow.activeSelf);
        Assert.Equal(count - 1, container.AllArrows.Count);
        Assert.Contains(container.AllArrows, a => a.GetComponent<TargetArrowNew>()!.Target == other);
    }

    // A killed enemy's arrow goes back to the misc pool: kept only switched off, every spawn past the pooled arrows made a
    // new one, and the HUD's holder gained a child for good.
    [Fact]
    public void Arrows_of_killed_enemies_go_back_to_their_pool_so_a_long_fight_makes_no_new_arrow_and_allocates_nothing()
    {
        using var bed = new BankControls();
        var container = ResourceManager.TargetArrowContainer!;
        var arrows = ResourceManager.Pool_Miscellaneous!.GetPrefabPool(TargetArrowsContainer.ArrowTemplate)!;
        // Three times as many targets as the pool has arrows, so a fight that failed to return
        // them would run the pool dry and show up in the totals.
        var targets = Enumerable.Range(0, 3 * arrows.TotalCount).Select(i => new GameObject("Spawn " + i)).ToArray();
        void Fight(int from, int to)
        {
            // Each arrow is returned before the next is asked for, so the fight never needs more
            // than one at a time.
            for (var i = from; i < to; i++)
            {
                container.AddNewCopTarget(targets[i]);
                container.RemoveArrow(targets[i]);
            }
        }
        // One round goes ahead of the measurement, so first-use costs and any first arrow are
        // already in the figures that follow.
        Fight(0, 1);
        var (made, held) = (arrows.TotalCount, container.transform.childCount);

        var before = GC.GetAllocatedBytesForCurrentThread();
        Fight(1, targets.Length);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // The three values cover the three ways to leak: new pooled arrows, extra children on the
        // holder, and garbage.
        Assert.Equal((made, held, 0L), (arrows.TotalCount, container.transform.childCount, allocated));

        // A player's pulsing arrow handed out again to an enemy starts as a new one.
        var player = new GameObject("Rival");
        var pulsing = container.AddNewCopTarget(player)!;
        // Taken before the arrow is changed, as the state a fresh one has to show again.
        var fresh = (pulsing._enableArrowsForPvp, pulsing._shootAlpha, pulsing._pingPongAlpha, pulsing._checkVisibilityDelay);
        pulsing.SetPvpArrow();
        pulsing.SetOnShoot();
        // A few frames let the pulse and the shot move the alphas away from their starting values,
        // so the comparison has something to detect.
        BankControls.Frames(3);
        container.RemoveArrow(player);
        var reused = container.AddNewCopTarget(targets[0])!;
        // The same arrow must come back; with a different one, the next check would say nothing
        // about resetting.
        Assert.Same(pulsing, reused);
        Assert.Equal(fresh, (reused._enableArrowsForPvp, reused._shootAlpha, reused._pingPongAlpha, reused._checkVisibilityDelay));
        Assert.Empty(bed.Errors);
    }
}
