/*
 * Checks the curves that planes follow and the clean-up of the asset that lists them. Paths are
 * built from raw node arrays and sampled with a progress from 0 to 1. Broken nodes are dropped
 * from a path, and Validate then drops whole paths that are left unusable and corrects the asset's
 * numbers. Captured log output shows whether a correction was reported, and the shipped assets
 * must pass without one.
 */
using System.Numerics;
using Engine.Diagnostics;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Tests.Car;

namespace Game.Tests.Enemies;

public sealed class PlanePathTests
{
    /// <summary>
    /// The tangent mode and tension are fixed here, so paths in these tests differ only by
    /// interpolation and nodes.
    /// </summary>
    private static Spline Path(SplineInterpolation mode, params float[][] nodes) =>
        new() { interpolationMode = mode, tangentMode = SplineTangentMode.UseTangents, tension = 0.5f, nodes = nodes };

    [Fact]
    public void AHermitePathRunsThroughItsNodesAndABSplineOnlyNearThem()
    {
        float[][] nodes = [[0f, 0f], [4f, 0f], [4f, 4f], [0f, 4f]];
        Spline hermite = Path(SplineInterpolation.Hermite, nodes);
        Spline bspline = Path(SplineInterpolation.BSpline, nodes);

        Assert.Equal(3, hermite.SegmentCount);
        Assert.Equal(new Vector3(0f, 0f, 0f), hermite.GetPositionOnSpline(0f));
        Assert.Equal(new Vector3(0f, 4f, 0f), hermite.GetPositionOnSpline(1f));
        // Four nodes make three segments, so a third of the way lies at about the second node, (4,
        // 0).
        Assert.True(Vector3.Distance(new Vector3(4f, 0f, 0f), hermite.GetPositionOnSpline(1f / 3f)) < 0.6f);
        // The B-spline is only pulled toward its nodes, so even its end stays more than 0.3 from
        // the last one.
        Assert.True(Vector3.Distance(new Vector3(0f, 4f, 0f), bspline.GetPositionOnSpline(1f)) > 0.3f);

        // Two nodes are one segment, each its own outer neighbour.
        Spline two = Path(SplineInterpolation.Hermite, [0f, 0f], [2f, 0f]);
        Assert.Equal(1, two.SegmentCount);
        Assert.Equal(new Vector3(1f, 0f, 0f), two.GetPositionOnSpline(0.5f));
    }

    [Fact]
    public void OnlyTheVeryEndOfAPathCompletesIt()
    {
        Spline path = Path(SplineInterpolation.Hermite, [0f, 0f], [2f, 0f], [2f, 2f]);
        int completed = 0;
        path.GetPositionOnSpline(0.999f, () => completed++);
        Assert.Equal(0, completed);
        // Progress beyond 1 counts as the end and still calls back, so a plane that oversteps in a
        // long frame completes its path.
        path.GetPositionOnSpline(1.5f, () => completed++);
        Assert.Equal(1, completed);
    }

    /// <summary>
    /// The number is the count of segments left. In the third row the repeats go and (0,0), (3,0),
    /// (3,3) remain, giving 2; in the fourth the NaN node goes and two nodes give 1. A single
    /// distinct node gives none.
    /// </summary>
    public static TheoryData<float[][], int> BadPaths => new()
    {
        { [[1f, 1f]], 0 },
        { [[1f, 1f], [1f, 1f], [1f, 1f]], 0 },
        { [[0f, 0f], [0f, 0f], [3f, 0f], [3f, 0f], [3f, 3f]], 2 },
        { [[0f, 0f], [float.NaN, 1f], [3f, 0f]], 1 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void RepeatedOrMissingNodesAreDroppedSoNoPositionIsEverNotANumber(float[][] nodes, int segments)
    {
        using LogCapture log = Log.Capture();
        Spline path = Path(SplineInterpolation.Hermite, nodes);

        Assert.Equal(segments, path.SegmentCount);
        Assert.Equal(segments > 0, path.IsUsable);
        for (float p = 0f; p <= 1f; p += 0.05f)
        {
            Vector3 at = path.GetPositionOnSpline(p);
            Assert.True(float.IsFinite(at.X) && float.IsFinite(at.Y), "position at " + p + " is " + at);
        }

        // Both arms are the origin for different reasons: an unusable path answers zero even if
        // its node is (1, 1), while the usable ones here start at (0, 0).
        Assert.Equal(segments == 0 ? Vector3.Zero : new Vector3(0f, 0f, 0f), path.GetPositionOnSpline(0f));
        Assert.True(log.Count("left out") + log.Count("unusable") > 0);
    }

    /// <summary>
    /// Two usable paths remain, so 0, -3 and 5 all become 2, and 2 itself is kept.
    /// </summary>
    public static TheoryData<int, int> Concurrency => new()
    {
        { 0, 2 },
        { -3, 2 },
        { 5, 2 },
        { 2, 2 },
    };

    [Theory]
    [MemberData(nameof(Concurrency))]
    public void TheAssetCheckDropsUnusablePathsAndKeepsTheNumberInUseWithinThoseLeft(int concurrency, int expected)
    {
        using LogCapture log = Log.Capture();
        // Of the four entries the null and the one-node path must go. The spawn interval of 0 is
        // also invalid and becomes 1.
        var asset = new DataResourceFever
        {
            waveAppearConcurrency = concurrency,
            deltaTimeSpawnEnemy = 0f,
            listLineMoveEnemyPlane =
            [
                Path(SplineInterpolation.Hermite, [0f, 0f], [1f, 1f]),
                null,
                Path(SplineInterpolation.Hermite, [2f, 2f]),
                Path(SplineInterpolation.BSpline, [0f, 0f], [1f, 0f], [2f, 1f]),
            ],
        };

        asset.Validate("fever");

        Assert.Equal(2, asset.listLineMoveEnemyPlane.Count);
        Assert.Equal(expected, asset.waveAppearConcurrency);
        Assert.Equal(1f, asset.deltaTimeSpawnEnemy);
        // The log names the old value only if it was replaced, so the row with 2 must stay silent.
        Assert.Equal(concurrency != expected, log.Contains("waveAppearConcurrency " + concurrency));
    }

    [Fact]
    public void TheShippedFeverAssetsPassTheirCheckUnchanged()
    {
        using LogCapture log = Log.Capture();
        DataInputController config = DataInputController.Load();
        Assert.Equal(2, config.dataTempestLevel.Length);
        foreach (DataResourceFever? fever in config.dataTempestLevel)
        {
            Assert.NotNull(fever);
            Assert.True(fever.timeChangeState > 0f);
            // Equality here means that every listed path is in use at once, and so none was
            // dropped by the check.
            Assert.Equal(fever.listLineMoveEnemyPlane.Count, fever.waveAppearConcurrency);
        }

        Assert.False(log.Contains("dataTempestLevel"));
    }
}
