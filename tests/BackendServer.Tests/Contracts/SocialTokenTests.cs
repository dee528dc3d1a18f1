using Backend.Contracts;

namespace BackendServer.Tests.Contracts;

public sealed class SocialTokenTests
{
    private static readonly byte[] Key = Enumerable.Range(1, 32).Select(i => (byte)i).ToArray();
    private static readonly DateTimeOffset Now = new(2030, 1, 1, 0, 0, 0, TimeSpan.Zero);

    [Fact]
    public void A_token_verifies_with_its_key_and_gives_back_its_claims()
    {
        var token = SocialToken.Create(Key, "facebook", "user é 1", "heist", Now.AddMinutes(5));

        Assert.True(SocialToken.TryVerify(Key, token, Now, out var claims));
        Assert.Equal(new SocialToken.Claims("facebook", "user é 1", "heist", Now.AddMinutes(5)), claims);
    }

    [Theory]
    [InlineData(1, "Z29vZ2xl")]
    [InlineData(2, "b3RoZXI")]
    [InlineData(3, "b3RoZXI")]
    [InlineData(4, "9999999999")]
    [InlineData(5, "AAAA")]
    [InlineData(5, "A")]
    [InlineData(1, "A")]
    [InlineData(4, "-1")]
    public void A_token_with_any_field_changed_is_refused(int field, string replacement)
    {
        var parts = SocialToken.Create(Key, "facebook", "user", "heist", Now.AddMinutes(5)).Split('.');
        parts[field] = replacement;
        Assert.False(SocialToken.TryVerify(Key, string.Join('.', parts), Now, out _));
    }

    [Theory]
    [InlineData("")]
    [InlineData("v1.a.b")]
    [InlineData("v2.ZmFjZWJvb2s.dXNlcg.aGVpc3Q.1893456300.AAAA")]
    public void Malformed_text_is_refused(string token) => Assert.False(SocialToken.TryVerify(Key, token, Now, out _));

    [Fact]
    public void Expired_tokens_and_other_keys_are_refused()
    {
        var token = SocialToken.Create(Key, "apple", "user", "heist", Now.AddMinutes(5));
        Assert.False(SocialToken.TryVerify(Key, token, Now.AddMinutes(5), out _));
        Assert.False(SocialToken.TryVerify(new byte[32], token, Now, out _));
    }
}
