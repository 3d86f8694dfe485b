/*
 * Checks the bounds and the repeatability of random draws. Each test sets the seed itself, so its
 * results are the same on each run.
 */
using Engine.Core;
using Engine.Hosting;

namespace Engine.Tests.Core;

public sealed class RngTests
{
    // Seeds whose first real draw is the low end and the high end of the range.
    private const int SeedDrawingLowEnd = 7416653;
    /// <summary>
    /// Both seeds fit only the present way of turning a seed into a draw; if that changes, new ones
    /// must be found.
    /// </summary>
    private const int SeedDrawingHighEnd = 24917099;

    /// <summary>
    /// The first bound stays included when the bounds are reversed: (2, 5) gives 2 to 4, while (5,
    /// 2) gives 3 to 5. Equal bounds give that value, and the extreme cases must not overflow.
    /// </summary>
    [Theory]
    [InlineData(4, 4, new[] { 4 })]
    [InlineData(2, 5, new[] { 2, 3, 4 })]
    [InlineData(5, 2, new[] { 3, 4, 5 })]
    [InlineData(-3, -1, new[] { -3, -2 })]
    [InlineData(int.MaxValue, int.MaxValue - 2, new[] { int.MaxValue - 1, int.MaxValue })]
    [InlineData(int.MinValue, int.MinValue + 2, new[] { int.MinValue, int.MinValue + 1 })]
    public void IntegerDrawsKeepTheFirstBoundAndDropTheSecond(int first, int second, int[] expected)
    {
        using var host = new HeadlessHost();
        Rng.Seed(1);
        // Drops repeats and sorts, so it compares directly with the ascending expected values.
        var seen = new SortedSet<int>();
        for (int i = 0; i < 200; i++)
        {
            seen.Add(Rng.Range(first, second));
        }

        Assert.Equal(expected, seen);
    }

    [Theory]
    [InlineData(2f, 5f)]
    [InlineData(5f, 2f)]
    [InlineData(-1f, 1f)]
    public void RealDrawsStayWithinBothBoundsAndCanReachEither(float a, float b)
    {
        using var host = new HeadlessHost();
        Rng.Seed(1);
        for (int i = 0; i < 1000; i++)
        {
            Assert.InRange(Rng.Range(a, b), Math.Min(a, b), Math.Max(a, b));
        }

        // The low end means the first argument, not the smaller: for (5, 2) this seed gives 5 and
        // the other gives 2.
        Rng.Seed(SeedDrawingLowEnd);
        Assert.Equal(a, Rng.Range(a, b));
        Rng.Seed(SeedDrawingHighEnd);
        Assert.Equal(b, Rng.Range(a, b));
        Assert.Equal(1.5f, Rng.Range(1.5f, 1.5f));
    }

    [Fact]
    public void ASeedRepeatsItsDraws()
    {
        using var host = new HeadlessHost();

        Assert.Equal(Draws(42), Draws(42));
        Assert.NotEqual(Draws(42), Draws(43));
    }

    private static List<float> Draws(int seed)
    {
        Rng.Seed(seed);
        var draws = new List<float>();
        for (int i = 0; i < 10; i++)
        {
            // Mixing the three kinds of draw shows that one seed governs them together.
            draws.Add(Rng.Range(0, 1000));
            draws.Add(Rng.Range(-5f, 5f));
            draws.Add(Rng.Value);
        }

        return draws;
    }
}
