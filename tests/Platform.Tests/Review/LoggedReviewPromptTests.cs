/*
 * Drives the desktop review prompt with the default settings and with settings loaded from a JSON
 * file. Each case makes two requests, one with a callback and one without, then compares the
 * answers and the request count.
 */
using Platform.DevSettings;
using Platform.Review;
using Platform.Tests.DevSettings;
using Platform.Tests.Rooms;

namespace Platform.Tests.Review;

/// <summary>The desktop's review prompt answers each request as the developer settings say, by default without a rating.</summary>
[Collection(RoomsCollection.Name)]
public sealed class LoggedReviewPromptTests : PlatformTestBed
{
    [Theory]
    [InlineData(null, true, false)]
    [InlineData("""{ "review": { "finished": true, "result": true } }""", true, true)]
    [InlineData("""{ "review": { "finished": false, "result": true } }""", false, true)]
    public void Each_request_is_counted_and_answered_from_the_settings(string? file, bool finished, bool result)
    {
        if (file is not null)
        {
            var path = Path.Combine(DataFolder, "dev.json");
            File.WriteAllText(path, file);
            // The loaded settings become the shared Current before the prompt is created and
            // asked; with no file, Current stays as the test bed left it.
            PlatformDevSettings.Current = PlatformDevSettings.Load(path);
        }
        var prompt = new LoggedReviewPrompt();
        var answers = new List<(bool, bool)>();

        prompt.RequestReview((f, r) => answers.Add((f, r)));
        // A request without a callback must not fail and still counts, which is why there are two
        // requests but one answer.
        prompt.RequestReview();

        Assert.Equal([(finished, result)], answers);
        Assert.Equal(2, prompt.Requests);
    }
}
