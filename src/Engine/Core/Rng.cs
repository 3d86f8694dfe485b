namespace Engine.Core;

/// <summary>
/// The process's one seedable source of random numbers, so a seeded test replays the same draws.
/// Integer draws include the first bound and exclude the second, whichever is larger:
/// Range(2, 5) gives 2..4, Range(5, 2) gives 3..5, Range(4, 4) gives 4. Real draws cover both ends.
/// </summary>
public static class Rng
{
    private static Random _random = new();

    public static void Seed(int seed) => _random = new Random(seed);

    public static int Range(int first, int second)
    {
        if (first == second)
        {
            return first;
        }

        if (first < second)
        {
            return _random.Next(first, second);
        }

        // Reversed bounds: the first stays inclusive and the second exclusive, so the draw is second < x <= first.
        // Shifting after the draw keeps int.MaxValue as a first bound from overflowing.
        return _random.Next(second, first) + 1;
    }

    public static float Range(float a, float b)
    {
        if (a == b)
        {
            return a;
        }

        // 2^24 + 1 evenly spaced steps, so both ends can come up (float has 24 bits of mantissa).
        const int steps = 1 << 24;
        double t = _random.Next(0, steps + 1) / (double)steps;
        return (float)(a + ((b - a) * t));
    }

    /// <summary>A real number in [0, 1].</summary>
    public static float Value => Range(0f, 1f);
}
