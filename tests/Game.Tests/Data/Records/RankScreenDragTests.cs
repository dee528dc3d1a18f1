/*
 * Plays a scripted drag on the rank screen and checks that the card list has moved. The test opens
 * the screen through ViewControl, lets it settle, finds the middle of the scroll area and builds
 * one event list for a finger or for the mouse. ScriptRunner then plays the list frame by frame,
 * and the content's position is read afterwards.
 */
using Engine.UI;
using Engine;
using Engine.InputSystem.Scripting;

using static Game.Tests.Menu.ShippedMenuBed;

namespace Game.Tests.Menu;

/// <summary>The shipped rank screen's card list scrolls under a script's drag, by a finger or by the held mouse button.</summary>
public sealed class RankScreenDragTests : IDisposable
{
    const string Scroll = "Canvas/RankScreen/Stats/Scroll";
    const int Steps = 10;
    const float Step = 20f;

    readonly ShippedMenuBed bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData("finger")]
    [InlineData("mouse")]
    public void A_scripted_upward_drag_scrolls_the_cards_up(string by)
    {
        Data.Player.MissionProgression = new MissionProgression { Completed = true };
        EquipItem.SelectedRank = 2;
        ViewControl.Control!.ShowRankView();
        Settle();
        var at = ScriptPlayer.Middle(GameObject.Find(Scroll)!.GetComponent<RectTransform>()!);
        // Pressed at frame 1 for 12 frames, the pointer lifts at frame 13, after the last move at
        // frame 11.
        const float hold = (Steps + 2) * Frame;
        List<PlayScriptEvent> events = by == "finger"
            ? [new PlayScriptEvent { at = Frame, touch = [at.X, at.Y], hold = hold }]
            : [new PlayScriptEvent { at = 0f, mouse = [at.X, at.Y] }, new PlayScriptEvent { at = Frame, key = "Mouse0", hold = hold }];
        for (var i = 1; i <= Steps; i++)
        {
            float[] point = [at.X, at.Y + Step * i];
            // Each touch event is shortened by the frames already gone, so all of them end at
            // frame 13; the mouse needs only positions, since its button has its own event.
            events.Add(by == "finger"
                ? new PlayScriptEvent { at = Frame * (i + 1), touch = point, hold = hold - Frame * i }
                : new PlayScriptEvent { at = Frame * (i + 1), mouse = point });
        }

        ScriptRunner.Run(new PlayScript { step = Frame, duration = 1f, events = events });

        var content = GameObject.Find(Scroll + "/Viewport/Content")!.GetComponent<RectTransform>()!;
        // Half of the 200 units dragged is enough, so the list need not follow the pointer one to
        // one.
        Assert.InRange(content.anchoredPosition.Y, Step * Steps / 2, float.MaxValue);
    }
}
