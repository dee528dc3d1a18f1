/*
 * Loads social identities from JSON for one named service, first from the shipped file and then
 * from damaged text written to a temporary file. Load must keep the usable entries and log an
 * error for the rest instead of throwing.
 */
using Platform.Social;
using Platform.Tests.Rooms;

namespace Platform.Tests.Social;

[Collection(RoomsCollection.Name)]
public sealed class SocialIdentityFileTests : SocialTestBed
{
    [Theory]
    [InlineData("facebook")]
    [InlineData("playgames")]
    [InlineData("gamecenter")]
    [InlineData("apple")]
    public void The_shipped_file_has_identities_for_every_service(string service)
    {
        var identities = SocialIdentityFile.Load(RepositoryFile("content/dev/social.json"), service);

        Assert.NotEmpty(identities);
        Assert.All(identities, identity => Assert.NotEmpty(identity.Id));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData("{ broken", 0)]
    [InlineData("{\"other\": []}", 0)]
    [InlineData("{\"facebook\": [{\"name\": \"no id\"}, {\"id\": \"fb-1\", \"friends\": [\"fb-2\", 3]}]}", 1)]
    public void A_bad_file_or_entry_is_logged_and_the_rest_is_kept(string text, int kept)
    {
        var path = Path.Combine(Path.GetTempPath(), "social-" + Guid.NewGuid().ToString("N") + ".json");
        File.WriteAllText(path, text);

        var identities = SocialIdentityFile.Load(path, "facebook");

        // In the third row the entry without an id is dropped and fb-1 is kept; its friend list
        // loses the number 3 and keeps fb-2.
        Assert.Equal(kept, identities.Count);
        Assert.NotEmpty(Errors);
        if (kept == 1)
            Assert.Equal(["fb-2"], identities[0].Friends);
        File.Delete(path);
    }
}
