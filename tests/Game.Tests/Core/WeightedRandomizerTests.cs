/*
 * Tests weighted picks from a map of choice to weight. Each test builds a picker with From and
 * calls TakeOne; the draws come from the static Rng, so tests that depend on chance seed it first.
 */
using Engine.Core;
using Game.Core;

namespace Game.Tests.Core;

public class WeightedRandomizerTests
{
    [Fact]
    public void AChoiceWithNoWeightIsNeverTaken()
    {
        Rng.Seed(1);
        var picker = WeightedRandomizer<string>.From(new Dictionary<string, int> { ["A"] = 100, ["B"] = 0 });

        for (int i = 0; i < 500; i++)
        {
            Assert.Equal("A", picker.TakeOne());
        }
    }

    [Fact]
    public void WithNoPositiveWeightTheHeaviestIsTaken()
    {
        var picker = WeightedRandomizer<string>.From(new Dictionary<string, int> { ["A"] = 0, ["B"] = -3 });

        // With weights 0 and -3 there is nothing to draw from, so the pick falls back to the
        // largest weight, 0.
        Assert.Equal("A", picker.TakeOne());
    }

    [Fact]
    public void ChoicesComeInProportionToTheirWeights()
    {
        Rng.Seed(42);
        var picker = WeightedRandomizer<int>.From(new Dictionary<int, int> { [1] = 1, [2] = 3 });

        int twos = 0;
        for (int i = 0; i < 4000; i++)
        {
            twos += picker.TakeOne() == 2 ? 1 : 0;
        }

        // Weight 3 of 4 in total predicts 3000 of 4000 picks; the range allows 200 either way.
        Assert.InRange(twos, 2800, 3200);
    }

    [Fact]
    public void TheCreatorsMapIsReadAtEachPick()
    {
        var weights = new Dictionary<string, int> { ["A"] = 1, ["B"] = 0 };
        var picker = WeightedRandomizer<string>.From(weights);
        Assert.Equal("A", picker.TakeOne());

        // The picker must see these edits without being rebuilt, so it cannot work from totals or
        // a copy taken in From.
        weights["A"] = 0;
        weights["B"] = 5;

        Assert.Equal("B", picker.TakeOne());
    }

    [Fact]
    public void TheSameSeedReplaysTheSamePicks()
    {
        var picker = WeightedRandomizer<int>.From(new Dictionary<int, int> { [1] = 2, [2] = 2, [3] = 6 });
        Rng.Seed(9);
        int[] first = Enumerable.Range(0, 20).Select(_ => picker.TakeOne()).ToArray();
        // Reseeding restarts the sequence; equal picks also show that the picker carries no state
        // of its own from the first run.
        Rng.Seed(9);
        int[] second = Enumerable.Range(0, 20).Select(_ => picker.TakeOne()).ToArray();

        Assert.Equal(first, second);
    }
}
