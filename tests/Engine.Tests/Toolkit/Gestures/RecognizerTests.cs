/*
 * Plays finger strokes against the tap, double-tap, long-press, swipe, drag and pinch recognisers
 * and compares the messages they send. Listen puts a recogniser and a GestureLog on one object,
 * and the strokes come from the base class at 0.05 s per frame. Limits are tested from both sides
 * with values well away from them, so small tuning changes need not break a test.
 */
using System.Numerics;
using Engine.Toolkit.Gestures;

namespace Engine.Tests.Toolkit.Gestures;

public sealed class RecognizerTests : GestureTest
{
    static readonly Vector2 At = new(200, 300);

    /// <summary>
    /// The log must share the recogniser's object to hear its messages. Tests that need a second
    /// recogniser add it to that same object afterwards, which settles who reports first.
    /// </summary>
    static GestureLog Listen<T>(out T recognizer) where T : Behaviour
    {
        var go = new GameObject("Gestures");
        recognizer = go.AddComponent<T>();
        return go.AddComponent<GestureLog>();
    }

    [Theory]
    [InlineData(0f, 0, true)]
    [InlineData(10f, 0, true)]
    [InlineData(40f, 0, false)]
    [InlineData(0f, 25, false)]
    public void TapNeedsAShortStillPress(float move, int holdFrames, bool taps)
    {
        var log = Listen<TapRecognizer>(out _);

        // A drift of 10 pixels still counts as a tap and 40 does not; holding for 25 frames, or
        // 1.25 s, is too long. The reported position is where the finger ended.
        Stroke(At, At + new Vector2(move, 0), moveFrames: 1, holdFrames: holdFrames);

        Assert.Equal(taps ? ["tap"] : [], log.events);
        if (taps)
            Assert.Equal(At + new Vector2(move, 0), log.taps[0].Position);
    }

    [Fact]
    public void DoubleTapNeedsTwoQuickTapsAndATapRecognizerStillSeesEach()
    {
        var log = Listen<DoubleTapRecognizer>(out _);
        log.gameObject.AddComponent<TapRecognizer>();

        Tap(At);
        Tap(At + new Vector2(5, 5));
        // The double-tap recogniser was added first, so it hears the second tap first.
        Assert.Equal(["tap", "double tap 2", "tap"], log.events);

        log.events.Clear();
        Tap(At);
        // Ten frames add a pause of 0.5 s, too long for a double tap, so both presses count as
        // single taps.
        Frames(10);
        Tap(At);
        Assert.Equal(["tap", "tap"], log.events);
    }

    [Fact]
    public void LongPressFiresOnceWhileHeldAndNotWhenTheFingerWanders()
    {
        var log = Listen<LongPressRecognizer>(out _);

        sim.Touch(0, At);
        // Nothing may fire within 19 frames, or 0.95 s. Ten more pass the limit, and the single
        // entry shows that holding on does not repeat it.
        Frames(19);
        Assert.Empty(log.events);
        Frames(10);
        sim.Lift(0);
        Frames();
        Assert.Equal(["long press 200"], log.events);

        // This press lasts even longer but moves 100 pixels first, so the count must stay at one.
        Stroke(At, At + new Vector2(100, 0), moveFrames: 2, holdFrames: 30);
        Assert.Single(log.events);
    }

    [Theory]
    [InlineData(100f, 0f, SwipeDirection.Right)]
    [InlineData(-100f, 10f, SwipeDirection.Left)]
    [InlineData(0f, 100f, SwipeDirection.Up)]
    [InlineData(5f, -100f, SwipeDirection.Down)]
    [InlineData(80f, 80f, SwipeDirection.UpperRight)]
    [InlineData(-80f, 70f, SwipeDirection.UpperLeft)]
    [InlineData(-70f, -80f, SwipeDirection.LowerLeft)]
    [InlineData(90f, -60f, SwipeDirection.LowerRight)]
    public void SwipeReportsItsDirectionAndMove(float x, float y, SwipeDirection direction)
    {
        var log = Listen<SwipeRecognizer>(out _);

        // Three moving frames take 0.15 s, so even the shortest stroke here is far faster than the
        // 100 checked below. Slight drift, such as 5 across and 100 down, must still give a
        // straight direction.
        Stroke(At, At + new Vector2(x, y), moveFrames: 3);

        Assert.Equal(direction, log.swipe?.Direction);
        Assert.Equal(new Vector2(x, y), log.swipe!.Move);
        Assert.True(log.swipe.Velocity > 100f);
    }

    [Theory]
    [InlineData(20f, 3)]
    [InlineData(200f, 20)]
    public void ShortOrSlowStrokesAreNoSwipe(float distance, int moveFrames)
    {
        var log = Listen<SwipeRecognizer>(out _);

        // The first stroke is quick but covers just 20 pixels; the second covers 200 but takes 20
        // frames, a full second.
        Stroke(At, At + new Vector2(distance, 0), moveFrames);

        Assert.Empty(log.events);
    }

    [Fact]
    public void DragStartsPastTheToleranceReportsMovesAndEndsWithTheLastFrameMove()
    {
        var log = Listen<DragRecognizer>(out var drag);

        sim.Touch(0, At);
        Frames();
        sim.Touch(0, At + new Vector2(5, 0));
        Frames();
        Assert.Empty(log.events);
        // The first 5 pixels stay within the tolerance and report nothing. On passing it, Started
        // carries the whole 15 from the touch point, so no movement is lost.
        sim.Touch(0, At + new Vector2(15, 0));
        Frames();
        // A frame without movement must not produce an Updated entry.
        Frames();
        sim.Touch(0, At + new Vector2(15, 20));
        Frames();
        // The lift brings no new position, so Ended repeats the (0, 20) of the last move. Code
        // that adds up deltas must leave Ended out or count that move twice.
        sim.Lift(0);
        Frames();

        Assert.Equal(
            [(GesturePhase.Started, new Vector2(15, 0), 1), (GesturePhase.Updated, new Vector2(0, 20), 1), (GesturePhase.Ended, new Vector2(0, 20), 1)],
            log.drags);
        Assert.False(drag.IsActive);
    }

    [Fact]
    public void SecondFingerEndsAOneFingerDragAndPinches()
    {
        var log = Listen<DragRecognizer>(out _);
        log.gameObject.AddComponent<PinchRecognizer>();

        // With one finger the drag must run its normal course even though a pinch recogniser is
        // present.
        Stroke(new Vector2(300, 300), new Vector2(340, 300), moveFrames: 2, holdFrames: 1);
        Assert.Equal(["drag Started", "drag Updated", "drag Ended"], log.events);
        log.events.Clear();

        sim.Touch(0, new Vector2(300, 300));
        Frames();
        sim.Touch(0, new Vector2(310, 300));
        Frames();
        sim.Touch(1, new Vector2(400, 300));
        Frames();
        for (var x = 420; x <= 480; x += 20)
        {
            sim.Touch(1, new Vector2(x, 300));
            Frames();
        }
        // Finger 0 is still down after this, yet the expected list shows no new drag starting from
        // it.
        sim.Lift(1);
        Frames();

        Assert.Equal(["drag Started", "drag Ended", "pinch Started", "pinch Updated", "pinch Updated", "pinch Updated", "pinch Ended"],
            log.events.Where(e => e != "drag Updated"));
        // The fingers go from 90 to 170 pixels apart, at X 310 and 400 and then 480, so the deltas
        // add up to 80. Ended is left out because it would repeat the last one.
        Assert.Equal(80f, log.pinches.Where(p => p.Phase != GesturePhase.Ended).Sum(p => p.Delta), 3);
        Assert.True(log.pinches.All(p => p.Delta >= 0f));
    }

    [Fact]
    public void AnyCountDragCarriesEachFingersOwnMove()
    {
        var log = Listen<DragRecognizer>(out var drag);
        // Zero means any number of fingers, so two fingers down can drag without a fixed count.
        drag.RequiredFingerCount = 0;
        var moves = new List<(int Finger, Vector2 Delta)>();
        // AddRange reads the fingers during the call, so the deltas are those of that frame.
        drag.Recognized += gesture => moves.AddRange(gesture.Fingers.Select(f => (f.Index, f.DeltaPosition)));

        sim.Touch(0, new Vector2(100, 100));
        sim.Touch(1, new Vector2(700, 100));
        Frames();
        sim.Touch(1, new Vector2(700, 160));
        Frames();

        Assert.Equal(["drag Started"], log.events);
        Assert.Contains((1, new Vector2(0, 60)), moves);
        // The resting finger is still listed, with a zero move, instead of sharing the movement of
        // the other.
        Assert.Contains((0, Vector2.Zero), moves);
    }
}
