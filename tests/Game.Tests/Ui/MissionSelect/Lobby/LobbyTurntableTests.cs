/*
 * Checks how characters stand and turn in the shipped lobby, on a menu bed built anew for each
 * test case. One test reads the screen bands of the two other places, one projects the player's
 * own stand through the preview camera onto his card, and one seats a peer and plays a scripted
 * touch drag. The drag test takes its start and end points from the band limits of the slot the
 * peer was given.
 */
using System.Numerics;
using Engine;
using Engine.InputSystem.Scripting;
using Engine.Rendering;
using Engine.UI;
using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>
/// The shipped lobby's places for the other players turn the character the lobby stands on them under a drag that
/// starts in the place's own band of the screen, and only then.
/// </summary>
public sealed class LobbyTurntableTests : IDisposable
{
    const float Move = 100f;

    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Plays a horizontal drag at mid-height as one touch followed by five moves, one per frame.
    /// Each event's hold is shortened by the frames already gone, so all of them end at the same
    /// moment: the first at 1 + 7 = 8 frames, the third move at 4 + 4 = 8.
    /// </summary>
    static void Drag(float fromX, float toX)
    {
        var y = Screen.height / 2f;
        const int steps = 5;
        const float hold = (steps + 2) * Frame;
        List<PlayScriptEvent> events = [new PlayScriptEvent { at = Frame, touch = [fromX, y], hold = hold }];
        for (var i = 1; i <= steps; i++)
            events.Add(new PlayScriptEvent { at = Frame * (i + 1), touch = [fromX + (toX - fromX) * i / steps, y], hold = hold - Frame * i });
        ScriptRunner.Run(new PlayScript { step = Frame, duration = 0.5f, events = events });
    }

    [Fact]
    public void Each_place_has_its_own_band_beside_the_players_own_turntable()
    {
        var bands = new[] { "LobbySlots/Slot01", "LobbySlots/Slot02" }
            .Select(path => GameObject.Find(path)!.GetComponent<FadeSilhouetteControl>()!)
            .Select(t => (t.RotateObjectMin, t.RotateObjectMax)).ToArray();

        // The middle third turns the player's own character (the stand's drag), so the places keep out of it.
        Assert.Equal([(0f, 0.33f), (0.66f, 1f)], bands);
    }

    [Fact]
    public void The_players_own_character_stands_in_the_lobby_over_his_own_card()
    {
        ViewControl.Control!.ShowLobbyView();
        Settle();

        var stand = GameObject.Find(ViewControl3d.CharacterStand)!.GetComponent<Set3dObjectPosition>()!;
        Assert.True(stand.PositionOffset > 0.95f, "the player's character stand did not come in for the lobby");
        var camera = GameObject.Find("PreviewCamera")!.GetComponent<Camera>()!;
        Assert.True(camera.enabled, "the lobby draws no character stand");
        var feet = camera.WorldToScreenPoint(stand.transform.position);
        var card = new Vector3[4];
        LobbyPanel.Find()!._player00!.GetComponent<RectTransform>()!.GetWorldCorners(card);
        // Corner 0 is the card's bottom left and corner 2 its top right, so the feet must fall
        // within the card's width and at most a tenth of the screen height above its top edge.
        Assert.InRange(feet.X, card[0].X, card[2].X);
        Assert.InRange(feet.Y, card[2].Y, card[2].Y + Screen.height * 0.1f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_drag_from_inside_a_places_band_turns_its_character_and_one_crossing_into_it_does_not(bool startsInside)
    {
        var lobby = LobbyPanel.Find()!;
        lobby.OnCustomEnable();
        var character = new GameObject("Peer character");
        var slot = LobbyPanel.GetMpCharacterSlot(new MPPlayerData(character, "peer", 0, 100, 50, false, "Peer", 1))!;
        var turntable = slot.GetComponent<FadeSilhouetteControl>()!;
        Assert.Same(character.transform, turntable.Character);

        var inside = (turntable.RotateObjectMin + turntable.RotateObjectMax) / 2f * Screen.width;
        // The middle of the screen lies in neither band (0 to 0.33 and 0.66 to 1), so a drag from
        // here only enters the band on its way.
        var between = Screen.width / 2f;
        if (startsInside)
            Drag(inside, inside + Move);
        else
            Drag(between, inside);

        // DeltaAngle gives a signed angle, so a Y rotation of 333 degrees reads as -27, which is
        // the 100 pixel drag times 0.27 with the sign turned.
        var turned = MathUtil.DeltaAngle(0f, character.transform.eulerAngles.Y);
        if (startsInside)
            Assert.InRange(turned, -Move * 0.27f - 1f, -Move * 0.27f + 1f);
        else
            Assert.Equal(0f, turned);
    }
}
