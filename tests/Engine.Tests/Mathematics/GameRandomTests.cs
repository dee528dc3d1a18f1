/*
 * Checks that the shared generator is repeatable and that its draws keep to their ranges. Tests
 * seed it first through InitState or Runtime.Reset, because the sequence is global state that
 * earlier draws would have moved on. Repeatability is judged by comparing arrays from Draw, and
 * ranges by sampling many values from a fixed seed.
 */
using System.Numerics;

namespace Engine.Tests.Mathematics;

public class GameRandomTests
{
    /// <summary>
    /// Alternates float and integer draws so that a sequence covers both kinds. ToArray makes the
    /// draws happen at once; a lazy sequence would draw later, from whatever state the generator
    /// had by then.
    /// </summary>
    private static float[] Draw(int count) =>
        Enumerable.Range(0, count).Select(i => i % 2 == 0 ? GameRandom.value : GameRandom.Range(0, 1000)).ToArray();

    [Fact]
    public void Runtime_reset_restarts_the_same_sequence_whatever_was_drawn_before()
    {
        Runtime.Reset();
        var first = Draw(8);
        // Moves the generator to an unrelated seed and position, so the match below can come from
        // the second Reset alone.
        GameRandom.InitState(Environment.TickCount);
        Draw(3);

        Runtime.Reset();

        Assert.Equal(first, Draw(8));
    }

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_state_restores_it()
    {
        GameRandom.InitState(1234);
        float[] first = Draw(50);
        GameRandom.InitState(1234);
        float[] second = Draw(50);
        GameRandom.InitState(1235);
        float[] other = Draw(50);

        Assert.Equal(first, second);
        Assert.NotEqual(first, other);

        // The state is taken after 50 draws, so restoring it must resume mid-sequence and not
        // merely reseed.
        GameRandomState saved = GameRandom.state;
        float[] afterSave = Draw(20);
        GameRandom.state = saved;
        Assert.Equal(afterSave, Draw(20));
    }

    [Fact]
    public void A_stream_of_its_own_seeded_from_the_runs_seed_replays_it_and_leaves_the_shared_sequence_alone()
    {
        GameRandom.InitState(1234);
        float[] shared = Draw(6);
        GameRandom.InitState(1234);
        var own = new RandomStream(GameRandom.Seed);

        // Has to repeat the alternating pattern of Draw exactly, or the two sequences could not be
        // compared. The shared generator was reseeded just before, so the last assertion shows
        // these draws did not advance it.
        float[] ownDraws = Enumerable.Range(0, 6).Select(i => i % 2 == 0 ? own.Value : own.Range(0, 1000)).ToArray();

        Assert.Equal(1234, GameRandom.Seed);
        Assert.Equal(shared, ownDraws);
        Assert.Equal(shared, Draw(6));
    }

    [Theory]
    [InlineData(0, 3)]
    [InlineData(-5, 5)]
    [InlineData(10, 11)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Int_range_excludes_the_maximum_and_reaches_the_rest(int min, int max)
    {
        GameRandom.InitState(7);
        var seen = new HashSet<int>();
        for (int i = 0; i < 2000; i++)
        {
            int value = GameRandom.Range(min, max);
            Assert.InRange(value, min, max - 1);
            seen.Add(value);
        }

        // Full coverage is checked for narrow ranges alone, as 2000 draws cannot reach every int.
        // The subtraction is done in long because int.MaxValue - int.MinValue overflows an int.
        if ((long)max - min <= 10)
            Assert.Equal((int)((long)max - min), seen.Count);
    }

    [Fact]
    public void Int_range_with_equal_or_swapped_bounds_stays_between_them()
    {
        GameRandom.InitState(3);

        Assert.Equal(4, GameRandom.Range(4, 4));
        // With swapped bounds the first argument stays included and the second excluded, so (5, 2)
        // yields 3, 4 and 5 but not 2.
        var seen = Enumerable.Range(0, 500).Select(_ => GameRandom.Range(5, 2)).ToHashSet();
        Assert.Equal(new HashSet<int> { 3, 4, 5 }, seen);
    }

    [Fact]
    public void Float_draws_stay_in_their_closed_ranges()
    {
        GameRandom.InitState(99);
        for (int i = 0; i < 2000; i++)
        {
            Assert.InRange(GameRandom.value, 0f, 1f);
            Assert.InRange(GameRandom.Range(-2f, 3f), -2f, 3f);
            Assert.InRange(GameRandom.insideUnitSphere.Length(), 0f, 1.0001f);
            Assert.InRange(GameRandom.insideUnitCircle.Length(), 0f, 1.0001f);
            Assert.Equal(1f, GameRandom.onUnitSphere.Length(), 1e-4f);
            Assert.Equal(1f, GameRandom.rotation.Length(), 1e-4f);
        }

        Assert.Equal(2.5f, GameRandom.Range(2.5f, 2.5f));
    }

    [Fact]
    public void Directions_cover_the_whole_sphere()
    {
        GameRandom.InitState(5);
        Vector3 sum = Vector3.Zero;
        for (int i = 0; i < 4000; i++)
            sum += GameRandom.onUnitSphere;

        // For 4000 even directions the mean has a length of about 1/√4000 ≈ 0.016, well under the
        // limit. Directions confined to one half of the sphere would average about 0.5.
        Assert.True((sum / 4000f).Length() < 0.05f, $"mean direction {sum / 4000f}");
    }
}
