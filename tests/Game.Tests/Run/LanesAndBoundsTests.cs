/*
 * Checks that the parts of a run that depend on positions agree with each other: lane lookup,
 * spawn points, dividers, side limits, the lane timer, the boxes around the view and the camera's
 * zoom. Most tests read the objects that a started run has placed and compare them with the road
 * tile's layout or the scene configuration. The lane timer and the edge boxes are instead built by
 * hand, so that a car width or a screen aspect can be chosen freely.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Game.Data.Art;

namespace Game.Tests.Run;

public sealed class LanesAndBoundsTests : IDisposable
{
    /// <summary>
    /// The field is built before the constructor body starts the run, and xUnit creates a new
    /// instance for each case, so no case sees camera or lane changes made by another.
    /// </summary>
    private readonly RunWorld _world = new();
    private readonly ScenePlayController _run;

    public LanesAndBoundsTests() => _run = _world.StartRun();

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Lanes are 1.2 wide and their left edges run from -3 to 1.8. Positions beyond the road fall
    /// into the outermost lane on their side: -5 gives column 0 and 6 gives column 4.
    /// </summary>
    [Theory]
    [InlineData(-5f, 0)]
    [InlineData(-3f, 0)]
    [InlineData(-2.4f, 0)]
    [InlineData(-1.2f, 1)]
    [InlineData(0f, 2)]
    [InlineData(1.2f, 3)]
    [InlineData(2.4f, 4)]
    [InlineData(6f, 4)]
    public void AnXFallsInTheColumnOfTheRoadTilesLanes(float x, int column)
    {
        Assert.Equal(column, _run.detechWhereCol!.DetectWhereLane(x));
    }

    [Theory]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 3)]
    public void AnXExactlyOnAMarkerFallsInColumn0UnlessItIsRightOfOneOfTheLastTwo(int marker, int column)
    {
        // The markers sit on the lanes' left edges (-3, -1.8, -0.6, 0.6, 1.8): on the fourth nothing is right of it yet.
        DetechWhereCol columns = _run.detechWhereCol!;
        // The marker's own cached value is passed back in, so the two floats are equal to the bit;
        // a typed literal could land just beside the marker and pick a neighbouring lane.
        Assert.Equal(column, columns.DetectWhereLane(columns.cachePosX[marker]));
    }

    [Fact]
    public void SpawnPointsDividersAndSideLimitsAgreeWithTheRoadTile()
    {
        LaneRacingController lanes = _run.laneRacingController!;
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            Assert.Equal(RoadTileLayout.LaneCentreX(lane), lanes.GetPosLane(lane).X, 5);
        }

        Assert.Equal(RoadTileLayout.LaneWidth, lanes.GetWidthLane(), 5);
        Assert.Equal(RunSceneConfig.Current.spawnY, lanes.GetYSpawnEnemy());
        // The two outside lanes must lie beyond the road's edge, or what is placed there would
        // appear on the tarmac.
        Assert.True(lanes.GetPosLane(Lane.OUT_LEFT).X < -RoadTileLayout.RoadWidth / 2f);
        Assert.True(lanes.GetPosLane(Lane.OUT_RIGHT).X > RoadTileLayout.RoadWidth / 2f);

        // The dividers are the inner edges of the outermost lanes, so the three lanes between them
        // count as the middle.
        Assert.Equal(-1.8f, _run.listDetectLaneRoad[0].Position.X, 4);
        Assert.Equal(1.8f, _run.listDetectLaneRoad[1].Position.X, 4);

        // Left, right, top, bottom, placed from the zoomed-out view of the start.
        Assert.Equal(-2.5f, _run.listDetectSideMap[0].Transform.Position.X, 4);
        Assert.Equal(2.5f, _run.listDetectSideMap[1].Transform.Position.X, 4);
        Assert.Equal(6f, _run.listDetectSideMap[2].Transform.Position.Y, 4);
        Assert.Equal(-7.5f, _run.listDetectSideMap[3].Transform.Position.Y, 4);
    }

    /// <summary>
    /// The dividers stand at -1.8 and 1.8. A car of width 1 at -2.4 spans -2.9 to -1.9 and is
    /// wholly left; one of width 4 at 0 spans -2 to 2, crosses both dividers and is counted as
    /// left.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 0f, 0f)]
    [InlineData(-2.4f, 1f, 0f, 1f, 0f)]
    [InlineData(2.4f, 1f, 0f, 0f, 1f)]
    [InlineData(0f, 4f, 0f, 1f, 0f)]
    public void TheLaneTimerCountsWholeCarsBetweenTheDividersAsMiddle(float x, float carWidth, float middle, float left, float right)
    {
        var car = new GameObject("car");
        car.Transform.Position = new Vector3(x, -6f, 0f);
        car.AddComponent<BoxCollider2D>().Size = new Vector2(carWidth, 1.2f);
        RecordingCar vehicle = car.AddComponent<RecordingCar>();
        DetectWhereLane timer = car.AddComponent<DetectWhereLane>();
        timer.Init(vehicle);
        for (int i = 0; i < 60; i++)
        {
            // No frame runs between the calls, so each adds the same delta time and 60 calls add
            // up to the seconds computed below.
            timer.Detect();
        }

        float seconds = 60 * Engine.Timing.Time.DeltaTime;
        // The middle's expected time is worked out here and not in the data: the car must be
        // centred and narrower than the 3.6 between the dividers.
        bool expectMiddle = MathF.Abs(x) < 0.1f && carWidth < 3.6f;
        Assert.Equal(expectMiddle ? seconds : middle, timer.timeMidLane, 4);
        Assert.Equal(left * seconds, timer.timeLeftLane, 4);
        Assert.Equal(right * seconds, timer.timeRightLane, 4);
    }

    /// <summary>
    /// Each box centre lies 0.7 beyond the view's edge. For size 10 and aspect 0.5625 the half
    /// width is 5.625, giving 6.325 across and 10.7 up. In perspective, 90 degrees at distance 12
    /// gives a half height of 12, so 12.7 up and 12 × 0.5 + 0.7 = 6.7 across.
    /// </summary>
    [Theory]
    [InlineData(true, 10f, 0f, 0.5625f, 6.325f, 10.7f)]
    [InlineData(true, 8f, 0f, 0.75f, 6.7f, 8.7f)]
    [InlineData(true, 8f, 0f, 1f, 8.7f, 8.7f)]
    [InlineData(false, 0f, 90f, 0.5f, 6.7f, 12.7f)]
    public void TheEdgeBoxesSitJustOutsideTheViewForItsAspect(bool orthographic, float size, float fieldOfView, float aspect, float x, float y)
    {
        var boxes = new GameObject("boxes").AddComponent<ChangeSizeZoneBoxColliderWeapon>();
        boxes.tranZoneUp = Box(new Vector2(60f, 1f));
        boxes.tranZoneDown = Box(new Vector2(60f, 1f));
        boxes.tranZoneLeft = Box(new Vector2(1f, 60f));
        boxes.tranZoneRight = Box(new Vector2(1f, 60f));
        boxes.distanceFromBgToCam = 12f;

        boxes.Place(orthographic, size, fieldOfView, aspect);

        Assert.Equal(y, boxes.tranZoneUp.Position.Y, 4);
        Assert.Equal(-y, boxes.tranZoneDown.Position.Y, 4);
        Assert.Equal(x, boxes.tranZoneRight.Position.X, 4);
        Assert.Equal(-x, boxes.tranZoneLeft.Position.X, 4);
    }

    [Theory]
    [InlineData(-1f, 0f, 180f)]
    [InlineData(1f, 0f, 0f)]
    [InlineData(-1f, -1f, 225f)]
    [InlineData(0f, 1f, 90f)]
    public void ABulletBornAFewUnitsOutsideTheViewIsTakenAwayAtOnce(float sideX, float sideY, float heading)
    {
        // A boss at the roadside fires from guns beyond the view's edge; such bullets fly away from every box line.
        Engine.Rendering.Camera view = _run.cameraFollow!;
        float h = view.OrthographicSize;
        float w = h * view.Aspect;
        // A side of 0 keeps the bullet centred on that axis; 1 or -1 puts it three units past the
        // edge. The headings point outwards (0 is right, 90 is up), so the bullet will not cross a
        // box on its way.
        var at = new Vector2(sideX * (w + 3f), sideY * (h + 3f));
        Game.Shots.KvbBullet bullet = _run.poolManager!.SpawnBullet((int)Game.Data.IdWeapon.BULLET_ENEMY)!;
        Game.Tests.Shots.ShotWorld.Launch(bullet, at, heading, 6f, 5f, null);

        _world.Host.RunFrames(2);

        Assert.False(bullet.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0.5625, 8f, 66.9f)]
    [InlineData(0.6, 7f, 60f)]
    [InlineData(0.75, 7f, 60f)]
    public void ANarrowScreenWidensTheZoomedInViewToKeepTheRoadInSight(double aspect, float size, float fieldOfView)
    {
        CameraController camera = _run.cameraController!;
        // Both sizes are set to known values first, because starting the run may already have
        // adapted them to its own aspect.
        camera.sizeCamZoomIn = 7f;
        camera.sizeCamZoomInPer = 60f;
        camera.ApplyAspect(aspect);
        Assert.Equal(size, camera.sizeCamZoomIn, 3);
        Assert.Equal(fieldOfView, camera.sizeCamZoomInPer, 1);
    }

    [Fact]
    public void AZoomTellsEveryFrameBeforeItsSizeChangeAndStopsFollowingUntilItEnds()
    {
        CameraController camera = _run.cameraController!;
        Engine.Rendering.Camera view = _run.cameraFollow!;
        int told = 0;
        float sizeWhenTold = 0f;
        camera.ChangeCameraSize += () =>
        {
            told++;
            sizeWhenTold = view.OrthographicSize;
        };

        camera.ZoomIn(0.5f);
        Assert.True(camera.isZoomCam);
        Assert.Equal(1, told);
        Assert.Equal(RunSceneConfig.Current.sizeCamZoomOut, sizeWhenTold);
        _world.Host.RunSeconds(0.6f);
        Assert.False(camera.isZoomCam);
        // Half a second is 30 frames; the range leaves room for the call made at once by ZoomIn
        // and for rounding at the end.
        Assert.InRange(told, 29, 32);
        // The zoom may stop slightly short of its target, so up to 0.2 above it is accepted.
        Assert.InRange(view.OrthographicSize, camera.sizeCamZoomIn, camera.sizeCamZoomIn + 0.2f);

        // A zoom of no length changes nothing.
        float before = view.OrthographicSize;
        camera.ZoomOut(0f);
        Assert.False(camera.isZoomCam);
        Assert.Equal(before, view.OrthographicSize);
    }

    /// <summary>
    /// Makes a stand-alone edge box and returns its transform, which is what the zone fields hold;
    /// the collider stays reachable through the same object.
    /// </summary>
    private static Transform Box(Vector2 size)
    {
        var box = new GameObject("box");
        box.AddComponent<BoxCollider2D>().Size = size;
        return box.Transform;
    }
}
