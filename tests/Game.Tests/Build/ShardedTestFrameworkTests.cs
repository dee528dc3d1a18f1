/*
 * Checks how a test run is cut into shares, over a fixed list of made-up method names. One theory
 * builds all shares of a count and asks each share about each name; the others pin which texts
 * parse to a share and which throw.
 */
namespace Game.Tests.Build;

public sealed class ShardedTestFrameworkTests
{
    /// <summary>
    /// Two hundred names spread over 17 class names, enough for six shares to each hold something.
    /// </summary>
    static readonly string[] Methods = [.. Enumerable.Range(0, 200).Select(i => $"Game.Tests.Some{i % 17}Tests.Case_{i}")];

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(6)]
    public void Every_test_method_runs_in_exactly_one_share_and_none_is_left_empty(int count)
    {
        // Shares are numbered from 1, so a count of 4 gives 1/4 to 4/4.
        var shares = Enumerable.Range(1, count).Select(k => new ShardedTestFramework.Share(k, count)).ToList();

        Assert.All(Methods, method => Assert.Single(shares, share => share.Holds(method)));
        Assert.All(shares, share => Assert.Contains(Methods, share.Holds));
    }

    [Theory]
    [InlineData(null, 1, 1)]
    [InlineData("", 1, 1)]
    [InlineData("3/5", 3, 5)]
    public void A_share_is_read_as_its_number_of_its_count(string? text, int number, int count) =>
        Assert.Equal(new ShardedTestFramework.Share(number, count), ShardedTestFramework.Share.Parse(text));

    // A mistyped share must not quietly run nothing, or everything twice.
    [Theory]
    [InlineData("0/4")]
    [InlineData("5/4")]
    [InlineData("4")]
    [InlineData("a/b")]
    [InlineData("1/0")]
    public void A_share_out_of_its_range_is_refused(string text) =>
        Assert.Throws<ArgumentException>(() => ShardedTestFramework.Share.Parse(text));
}
