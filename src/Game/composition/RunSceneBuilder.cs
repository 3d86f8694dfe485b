/*
 * Assembles the objects of a driving run in code and wires them to one ScenePlayController, which
 * acts as the hub. Build creates that controller and passes it to the Add helpers, which make
 * their objects and then store references in its fields or append to its lists. The main camera is
 * also returned, because the edge boxes need it. Road positions are computed from RoadTileLayout
 * and tuning values come from RunSceneConfig, so a change to the tile's geometry moves the markers
 * with it. Side, EdgeBox and Marker are the small factories the helpers share.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Rendering;
using Engine.Scenes;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Data.Art;
using Game.Shots;

namespace Game.Composition;

/// <summary>
/// The run scene "01 GamePlay": the run controller first (its start builds the run before the other parts start),
/// the bullet clock and the slow-motion queue, the game camera and the fixed input camera, the road background, the
/// lanes, column markers, dividers and side detectors from the road tile's geometry, the edge boxes, the input and
/// the spawners. The chosen values are in <see cref="RunSceneConfig"/>.
/// </summary>
public static class RunSceneBuilder
{
    public static void Build(Scene scene)
    {
        RunSceneConfig config = RunSceneConfig.Current;
        // Read once here, so the zone must be chosen before the scene is built; a later change
        // does not recolour the camera background set from it.
        TypeZone zone = RunData.Zone;

        var runObject = new GameObject("Run");
        ScenePlayController run = runObject.AddComponent<ScenePlayController>();
        runObject.AddComponent<DroneSpawnController>();
        runObject.AddComponent<FeverSpawnController>();

        // After the run controller's start has built the run, before its first frame.
        runObject.AddComponent<RunPoolWarmUp>();
        // The template and the flag must be in place before the controller starts, because its
        // start is what builds the run.
        run.dataResource = RunTemplateAsset.Current;
        run.buildOnStart = true;

        new GameObject("Bullet clock").AddComponent<KvbTimer>();
        new GameObject("Slow motion").AddComponent<SlowMotionController>();

        // Has to come before the edge boxes, which are given the camera returned here.
        Camera camera = AddCameras(scene, config, zone, run);
        AddBackground(config, run);
        AddLanes(config, run);
        AddSideDetectors(config, run);
        AddEdgeBoxes(config, camera);

        run.eventInGame = new GameObject("Events in game").AddComponent<EventInGame>();
        run.spawnEnemyController = new GameObject("Enemy spawner").AddComponent<SpawnEnemyController>();
        run.decorateController = SceneryBuilder.Build(config);
        run.uiScenePlayManager = HudBuilder.Build();
        // Stays last, once the references assigned above and in the helpers are set; a new
        // reference should be assigned before this call.
        run.CheckWiring();
    }

    private static Camera AddCameras(Scene scene, RunSceneConfig config, TypeZone zone, ScenePlayController run)
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0f, 0f, config.cameraZ);
        Camera camera = cameraObject.AddComponent<Camera>();
        // The view opens at the same size the controller receives below as its zoomed-out size, so
        // the two start in agreement.
        camera.OrthographicSize = config.sizeCamZoomOut;
        camera.Depth = config.cameraDepth;
        camera.BackgroundColor = Color.FromHex(config.ClearColour(zone));
        var zoneCam = new GameObject("Zone cam");
        zoneCam.Transform.SetParent(cameraObject.Transform, false);
        // The config value is a fraction of half the tile's width: 1 puts the marker level with
        // the tile's edge, 0.5 halfway there. As a child of the camera it moves along with it.
        zoneCam.Transform.LocalPosition = new Vector3(RoadTileLayout.TileWidth / 2f * config.zoneCamOfTileHalfWidth, 0f, 0f);
        CameraController controller = cameraObject.AddComponent<CameraController>();
        controller.cam = camera;
        controller.sizeCamZoomIn = config.sizeCamZoomIn;
        controller.sizeCamZoomOut = config.sizeCamZoomOut;
        controller.sizeCamZoomInPer = config.sizeCamZoomInPer;
        controller.sizeCamZoomOutPer = config.sizeCamZoomOutPer;
        controller.ratioMoveCamAndVehicle = config.ratioMoveCamAndVehicle;
        controller.zoneCam = zoneCam.Transform;
        // The absolute value keeps the distance positive whichever of the two lies further along
        // z: a camera at -10 and a background at 5 would give 15.
        controller.distanceFromCamToBg = MathF.Abs(config.cameraZ - config.backgroundZ);
        run.cameraFollow = camera;
        // The scene's own input camera is the moving main camera; the fixed camera made below goes
        // to PlayerInput instead.
        scene.InputCamera = camera;

        // Neither of these draws: a disabled camera still converts points, and every live camera draws the world.
        var inputObject = new GameObject("Input camera");
        // This object is not parented to the main camera, so following and zooming there do not
        // shift the points converted here.
        inputObject.Transform.Position = new Vector3(0f, 0f, config.cameraZ);
        Camera inputCamera = inputObject.AddComponent<Camera>();
        inputCamera.OrthographicSize = config.inputCameraSize;
        inputCamera.Enabled = false;
        PlayerInput input = inputObject.AddComponent<PlayerInput>();
        input.cameraMain = inputCamera;
        run.playerInput = input;

        var uiObject = new GameObject("UI camera");
        Camera uiCamera = uiObject.AddComponent<Camera>();
        uiCamera.Depth = config.uiCameraDepth;
        uiCamera.Enabled = false;
        run.uiCamera = uiCamera;
        return camera;
    }

    private static void AddBackground(RunSceneConfig config, ScenePlayController run)
    {
        var backgroundObject = new GameObject("Background");
        backgroundObject.Transform.Position = new Vector3(0f, 0f, config.backgroundZ);
        BackgroundManager background = backgroundObject.AddComponent<BackgroundManager>();

        var road = new GameObject("Road");
        road.Transform.SetParent(backgroundObject.Transform, false);
        ScrollingSpriteRenderer renderer = road.AddComponent<ScrollingSpriteRenderer>();
        renderer.Size = new Vector2(RoadTileLayout.TileWidth, ScrollBackground.FactorScaleBG);
        // One repeat across, and as many along the road as tile heights fit in the renderer's
        // height, so the art keeps its proportions. A height of 30 with a tile of 10 would give 3
        // repeats. Size and tiling must change together or the road stretches.
        renderer.Tiling = new Vector2(1f, ScrollBackground.FactorScaleBG / RoadTileLayout.TileHeight);
        background.scrollBackgroundMain = road.AddComponent<MainBackground>();
        run.backgroundManager = background;
    }

    private static void AddLanes(RunSceneConfig config, ScenePlayController run)
    {
        var lanesObject = new GameObject("Lanes");
        LaneRacingController lanes = lanesObject.AddComponent<LaneRacingController>();
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            // The loop index doubles as the Lane value, so the road lanes must keep the values
            // from 0 to LaneCount - 1 in that enum.
            lanes.tranPositionSpawnEnemy[lane] = Marker(lanesObject, "Spawn " + (Lane)lane, RoadTileLayout.LaneCentreX(lane), config.spawnY);
        }

        // The two off-road entries have slots of their own beside the road lanes and mirror each
        // other around x = 0.
        lanes.tranPositionSpawnEnemy[(int)Lane.OUT_LEFT] = Marker(lanesObject, "Spawn " + Lane.OUT_LEFT, -config.spawnOutsideX, config.spawnY);
        lanes.tranPositionSpawnEnemy[(int)Lane.OUT_RIGHT] = Marker(lanesObject, "Spawn " + Lane.OUT_RIGHT, config.spawnOutsideX, config.spawnY);
        run.laneRacingController = lanes;

        DetechWhereCol columns = lanesObject.AddComponent<DetechWhereCol>();
        // Allocated here, one slot per lane, unlike tranPositionSpawnEnemy, which the lane
        // controller must already hold when the loop above fills it.
        columns.mTranLands = new Transform?[RoadTileLayout.LaneCount];
        for (int lane = 0; lane < RoadTileLayout.LaneCount; lane++)
        {
            // Each column is marked by where it begins, so the last lane's right edge has no
            // marker.
            columns.mTranLands[lane] = Marker(lanesObject, "Column " + lane, LaneLeftEdge(lane), 0f);
        }

        run.detechWhereCol = columns;
        for (int i = 0; i < config.dividerLanes.Length; i++)
        {
            // The config holds lane numbers, not positions: an entry of 2 puts a divider on the
            // left edge of lane 2. An empty array adds none.
            run.listDetectLaneRoad.Add(Marker(lanesObject, "Divider " + i, LaneLeftEdge(config.dividerLanes[i]), 0f));
        }
    }

    private static void AddSideDetectors(RunSceneConfig config, ScenePlayController run)
    {
        var sides = new GameObject("Sides");
        // One marker at half the road's width is shared by the four detectors, so moving it
        // affects them all.
        Transform zoneMove = Marker(sides, "Zone move", RoadTileLayout.RoadWidth / 2f, 0f);
        Side(run, sides, zoneMove, TypeSide.Left, new Vector3(config.sideOffsetX, 0f, 0f));
        // Left and right receive the same positive offset; typeSide is what tells them apart.
        Side(run, sides, zoneMove, TypeSide.Right, new Vector3(config.sideOffsetX, 0f, 0f));
        Side(run, sides, zoneMove, TypeSide.Top, new Vector3(0f, config.topOffsetY, 0f));
        Side(run, sides, zoneMove, TypeSide.Bottom, new Vector3(0f, config.bottomOffsetY, 0f));
    }

    private static void AddEdgeBoxes(RunSceneConfig config, Camera camera)
    {
        var boxes = new GameObject("Edge boxes");
        ChangeSizeZoneBoxColliderWeapon zone = boxes.AddComponent<ChangeSizeZoneBoxColliderWeapon>();
        zone.cam = camera;
        // Up and down boxes are long in x and thin in y; the left and right ones below swap the
        // two values.
        var across = new Vector2(config.edgeBoxLength, config.edgeBoxThickness);
        var along = new Vector2(config.edgeBoxThickness, config.edgeBoxLength);
        zone.tranZoneUp = EdgeBox(boxes, "Up", across);
        zone.tranZoneDown = EdgeBox(boxes, "Down", across);
        zone.tranZoneLeft = EdgeBox(boxes, "Left", along);
        zone.tranZoneRight = EdgeBox(boxes, "Right", along);
    }

    /// <summary>The x of a lane's left edge, lanes 0 to 4; 5 gives the road's right edge.</summary>
    internal static float LaneLeftEdge(int lane) => RoadTileLayout.LaneCentreX(lane) - (RoadTileLayout.LaneWidth / 2f);

    private static void Side(ScenePlayController run, GameObject parent, Transform zoneMove, TypeSide side, Vector3 offset)
    {
        var obj = new GameObject("Side " + side);
        obj.Transform.SetParent(parent.Transform, false);
        DetectPositionSide detector = obj.AddComponent<DetectPositionSide>();
        detector.typeSide = side;
        detector.offset = offset;
        detector.zoneMove = zoneMove;
        // Detectors are listed in creation order: left, right, top, bottom.
        run.listDetectSideMap.Add(detector);
    }

    private static Transform EdgeBox(GameObject parent, string name, Vector2 size)
    {
        var box = new GameObject("Edge " + name) { Tag = StringHelper.TAG_ZONE_WEAPON, Layer = GameLayers.ZoneWeapon };
        box.Transform.SetParent(parent.Transform, false);
        box.AddComponent<BoxCollider2D>().Size = size;
        return box.Transform;
    }

    /// <summary>
    /// Coordinates are local to the parent. The parents used here stay at the origin while
    /// building, so they equal world coordinates; moving a parent would carry its markers along.
    /// </summary>
    private static Transform Marker(GameObject parent, string name, float x, float y)
    {
        var marker = new GameObject(name);
        marker.Transform.SetParent(parent.Transform, false);
        marker.Transform.LocalPosition = new Vector3(x, y, 0f);
        return marker.Transform;
    }
}
