/*
 * Loads the shipped menu scene with a recording review service and counts how often the store's
 * dialog is requested over simulated time. The constructor prepares a finished tutorial, four
 * played missions and a rating popup already shown, so the menu does not open that popup by
 * itself. Each case then sets the put-off flag, the mission flag and the scripted answer before
 * the scene loads.
 */
using Engine;
using Game.Tests.Profile;
using Game.Tests.Scene;
using Platform.DevSettings;
using Platform.Review;

namespace Game.Tests.Menu;

/// <summary>The store's rating dialog for a player who put the rating request off, in the shipped menu scene.</summary>
public sealed class StoreRatingDialogTests : IDisposable
{
    const float Frame = 0.02f;

    readonly SceneFixture fixture = new();
    readonly RecordingReview review = new();

    public StoreRatingDialogTests()
    {
        TutorialProfile.Set(false);
        PlatformServices.Review = review;
        Data.Player.MissionsPlayed = 4;
        KeyValueStore.SetInt(ViewControl.ShowRateGameKey, 1);
    }

    public void Dispose()
    {
        EndScreenPanelV2.IsMissionPlayed = false;
        PlatformServices.Review = null!;
        fixture.Dispose();
    }

    /// <summary>
    /// At 0.02 seconds a frame, 1.5 seconds is about 75 frames, short of the delay, and 3 seconds
    /// is 150, past it. Only an answer with both finished and result true reopens the popup.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1.5f, true, true, 0, false)]
    [InlineData(true, true, 3f, true, true, 1, true)]
    [InlineData(true, true, 3f, true, false, 1, false)]
    [InlineData(true, true, 3f, false, true, 1, false)]
    [InlineData(false, true, 3f, true, true, 0, false)]
    [InlineData(true, false, 3f, true, true, 0, false)]
    public void After_two_seconds_on_the_safehouse_the_store_is_asked_once_and_a_willing_answer_reopens_the_rating_popup(
        bool putOff, bool missionPlayed, float seconds, bool finished, bool result, int requests, bool opens)
    {
        Data.Player.Settings.RateUsPopup = putOff;
        EndScreenPanelV2.IsMissionPlayed = missionPlayed;
        review.Answer = (finished, result);

        SceneFixture.LoadShippedScene(GameScenes.MenuIndex, GameScenes.MenuNew);
        EngineSandbox.Tick((int)(seconds / Frame), Frame);
        // An expected popup gets 30 frames to finish opening; otherwise one frame is enough.
        EngineSandbox.Tick(opens ? 30 : 1, Frame);

        Assert.Equal(requests, review.Requests);
        Assert.Equal(opens, PopupController.Instance!.GetPopupByName("RateGamePopup")?.PopupState == PopupState.Opened);
        EngineSandbox.Tick(200, Frame);
        // Four more seconds bring the 1.5-second case past the delay as well, so its count rises
        // from 0 to 1. The other eligible cases stay at 1, which shows the request is not
        // repeated.
        Assert.Equal(putOff && missionPlayed ? 1 : 0, review.Requests);
    }

    sealed class RecordingReview : IReviewPrompt
    {
        public (bool Finished, bool Result) Answer;
        public int Requests;

        /// <summary>
        /// Answers within the call, so the menu has the result in the same frame as its request.
        /// </summary>
        public void RequestReview(Action<bool, bool>? answered = null)
        {
            Requests++;
            answered?.Invoke(Answer.Finished, Answer.Result);
        }
    }
}
