/// <summary>
/// Steps the graphics down while the frames drawn at the profile in force miss the frame budget. After a warm-up
/// (loading, first uploads, shader compiles) the median of a run of frames is judged; too slow, the next lower profile
/// is taken and judged afresh, until one fits or none is lower. The median, so a few slow frames (a hitch, a load) do
/// not cost the picture.
/// </summary>
public sealed class FrameTimeProfileChoice
{
    public const int WarmUpFrames = 60;
    public const int JudgedFrames = 120;
    public const float BudgetSeconds = 1f / 60f;

    readonly IReadOnlyList<GraphicProfile> profiles;
    readonly float[] judged = new float[JudgedFrames];
    int index;
    int seen;

    /// <param name="bestFirst">The profiles from the costliest to the cheapest.</param>
    /// <param name="current">The index of the profile in force.</param>
    public FrameTimeProfileChoice(IReadOnlyList<GraphicProfile> bestFirst, int current)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(current);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(current, bestFirst.Count);
        (profiles, index) = (bestFirst, current);
        settled = cheapest;
    }

    /// <summary>The profile the frames are judged at: the one to use once <see cref="settled"/>.</summary>
    public GraphicProfile profile => profiles[index];

    /// <summary>Whether <see cref="profile"/> is the cheapest there is.</summary>
    public bool cheapest => index == profiles.Count - 1;

    /// <summary>Whether the choice is made: the profile fits, or none is cheaper.</summary>
    public bool settled { get; private set; }

    /// <summary>The median of the last judged run, in seconds; zero before the first.</summary>
    public float lastMedian { get; private set; }

    /// <summary>Takes one drawn frame's wall-clock seconds (none, zero or less, is skipped); true when the frames are too
    /// slow and <see cref="profile"/> has stepped down to the next one, which the caller now applies.</summary>
    public bool Add(float seconds)
    {
        if (settled || seconds <= 0f)
            return false;
        if (seen++ >= WarmUpFrames)
            judged[seen - 1 - WarmUpFrames] = seconds;
        if (seen < WarmUpFrames + JudgedFrames)
            return false;
        seen = 0;
        Array.Sort(judged);
        lastMedian = judged[JudgedFrames / 2];
        if (lastMedian <= BudgetSeconds)
        {
            settled = true;
            return false;
        }
        index++;
        settled = cheapest;
        return true;
    }
}
