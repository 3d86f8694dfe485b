/*
 * Pins the results of small static helpers: short number texts, session buckets, empty-slot
 * checks, random picks, enum parsing, sorting, points along a direction and shared waits. The
 * tests are independent of one another. A host is created only where game objects are destroyed,
 * and the static random generator is seeded before picks are drawn from it.
 */
using System.Numerics;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core;

public class UtilsTests
{
    /// <summary>
    /// Below 100,000 the number is written in full. The unit is chosen before rounding: 999,999,999
    /// is 999.999999 million, so it becomes "1000.0m" and not "1.0b".
    /// </summary>
    [Theory]
    [InlineData(0L, "0")]
    [InlineData(-250_000L, "-250000")]
    [InlineData(99_999L, "99999")]
    [InlineData(100_000L, "100.0k")]
    [InlineData(123_456L, "123.5k")]
    [InlineData(1_240_000L, "1.2m")]
    [InlineData(999_999_999L, "1000.0m")]
    [InlineData(1_000_000_000L, "1.0b")]
    [InlineData(25_600_000_000L, "25.6b")]
    public void ShortCountTexts(long count, string expected) => Assert.Equal(expected, Utils.RoundBigNumber(count));

    /// <summary>
    /// No decimals here, and a half is not rounded up: 2,500,000,000 gives "2b".
    /// </summary>
    [Theory]
    [InlineData(99_999L, "99999")]
    [InlineData(100_000L, "100k")]
    [InlineData(1_240_000L, "1m")]
    [InlineData(2_500_000_000L, "2b")]
    public void ShortCountTextsInWholeUnitsIntoAReusedBuilder(long count, string expected)
    {
        // The old content must be gone from the result, and the caller gets back the builder it
        // passed in.
        var builder = new StringBuilder("left over");

        Assert.Same(builder, Utils.RoundBigNumber(builder, count));
        Assert.Equal(expected, builder.ToString());
    }

    /// <summary>
    /// A length falls to the lower edge of its bucket: 299.9 gives 290 and 999 gives 900, while
    /// everything tested from 1000 up gives 1000.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(299.9f, 290)]
    [InlineData(300f, 300)]
    [InlineData(999f, 900)]
    [InlineData(1000f, 1000)]
    [InlineData(5000f, 1000)]
    public void SessionLengthBuckets(float seconds, int expected) => Assert.Equal(expected, Utils.RoundTimeSession(seconds));

    [Fact]
    public void EmptySlotsAreNullsAndDestroyedObjectsButNeverPlainNumbers()
    {
        using var host = new HeadlessHost();
        var gone = new GameObject("gone");
        // The variable still refers to a C# object after this, so the check has to recognise
        // destruction as well as null.
        GameObject.DestroyImmediate(gone);

        Assert.True(Utils.CheckHaveItemNull(new List<string?> { "a", null }));
        Assert.True(Utils.CheckHaveItemNull(new[] { new GameObject("here"), gone }));
        // Zero is the default of int, yet it must not count as an empty slot; a missing list
        // reports false too.
        Assert.False(Utils.CheckHaveItemNull(new[] { 0, 0 }));
        Assert.False(Utils.CheckHaveItemNull<string>(null));
    }

    [Fact]
    public void RandomPicksCoverTheListAndCopeWithNoList()
    {
        Rng.Seed(7);
        var seen = new HashSet<int>();
        var list = new List<int> { 1, 2, 3 };
        for (int i = 0; i < 200; i++)
        {
            seen.Add(Utils.GetRandom(list));
            // A HashSet has no index, so this call covers the ICollection overload beside the list
            // one.
            seen.Add(Utils.GetRandom((ICollection<int>)new HashSet<int> { 4, 5 }));
        }

        // Sorted first, because a HashSet promises no order.
        Assert.Equal(new[] { 1, 2, 3, 4, 5 }, seen.Order());
        Assert.Null(Utils.GetRandom<string>((IList<string>?)null));
        Assert.Null(Utils.GetRandom(new List<string>()));
    }

    [Fact]
    public void ParsesEnumNamesInAnyCaseOnly()
    {
        using LogCapture log = Log.Capture();

        Assert.Equal(Language.English, Kelu.ParseEnum<Language>("english"));
        Assert.Equal(Language.Turkish, Kelu.ParseEnum<Language>("TURKISH"));
        // Enum.Parse would accept numeric text; this helper must refuse it, log a line and return
        // the default, as for an unknown name.
        Assert.Equal(default, Kelu.ParseEnum<Language>("3"));
        Assert.Equal(default, Kelu.ParseEnum<Language>("Klingon"));
        Assert.Equal(2, log.Count("is not a Language"));
    }

    [Fact]
    public void SortsPatternsByNumberMovingWholeRecords()
    {
        var list = new List<HPInPattern>
        {
            new() { typePattern = TypePattern.Pattern4, HP = 40 },
            new() { typePattern = TypePattern.Pattern2, HP = 20 },
            new() { typePattern = TypePattern.Pattern3, HP = 30 },
        };

        Helper.SelectionSortPattern(list);

        // Reading HP instead of the pattern shows that the rest of the record moved along with its
        // number.
        Assert.Equal(new[] { 20f, 30f, 40f }, list.Select(p => p.HP));
        Assert.Empty(Helper.SelectionSortPattern(new List<HPInPattern>()));
    }

    [Fact]
    public void APointAlongADirection()
    {
        Vector3 from = new(1f, 2f, 0f);

        Assert.Equal(new Vector3(1f, 7f, 0f), Helper.GetPointDistanceFromObject(5f, Vector3.UnitY, from));
        // The direction's length counts: 1 times (3, 0, 0) moves x from 1 to 4, where a normalised
        // direction would give 2.
        Assert.Equal(new Vector3(4f, 2f, 0f), Helper.GetPointDistanceFromObject(1f, new Vector3(3f, 0f, 0f), from));
        Assert.Equal(from, Helper.GetPointDistanceFromObject(4f, Vector3.Zero, from));
    }

    [Fact]
    public void OneSharedWaitPerLength()
    {
        // Equal lengths must share one instance, so callers do not allocate a new wait each time.
        Assert.Same(Yielders.Get(0.25f), Yielders.Get(0.25f));
        Assert.NotSame(Yielders.Get(0.25f), Yielders.Get(0.5f));
        Assert.Equal(0.5f, Yielders.Get(0.5f).Seconds);
    }
}
