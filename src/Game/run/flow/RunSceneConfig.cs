using Engine.Core;
using Game.Data;
using Game.Shots;

namespace Game.Run.Flow;

/// <summary>
/// The run scene's chosen values, read from assets/config/RunScene.json: the cameras, the lanes' spawn line, the
/// road dividers, the side detectors, the edge boxes, the background and the explosion effect. The lane geometry
/// itself comes from <see cref="Game.Data.Art.RoadTileLayout"/>, so the road picture and the run agree.
/// </summary>
public sealed class RunSceneConfig
{
    public const string FilePath = "config/RunScene.json";

    private static RunSceneConfig? _current;

    static RunSceneConfig() => ProcessState.Register(typeof(RunSceneConfig), static () => _current = null);

    /// <summary>The game camera's z; the road lies at z 0, so this is also the distance to the road plane.</summary>
    public float cameraZ = -12.1f;

    public float sizeCamZoomIn = 8f;
    public float sizeCamZoomOut = 10f;
    public float sizeCamZoomInPer = 66.9f;
    public float sizeCamZoomOutPer = 79.1f;
    public float ratioMoveCamAndVehicle = 4f;

    /// <summary>The half-width that must stay in sight when zoomed in, as a fraction of the road tile's half-width.</summary>
    public float zoneCamOfTileHalfWidth = 1f;

    public float cameraDepth;
    public float uiCameraDepth = 10f;

    /// <summary>The fixed camera drags are measured through: its half-height in world units.</summary>
    public float inputCameraSize = 8f;

    /// <summary>Where enemies enter, above the zoomed-out view.</summary>
    public float spawnY = 12f;

    /// <summary>The roadside spawn points' distance from the road's centre.</summary>
    public float spawnOutsideX = 4.2f;

    /// <summary>The two road dividers sit on the left edges of these lanes (0 to 4).</summary>
    public int[] dividerLanes = [1, 4];

    /// <summary>Added outward to the road's half-width by the left and right detectors (negative: inside the road).</summary>
    public float sideOffsetX = -0.5f;

    /// <summary>Added outward to the zoomed-out half-height by the top and bottom detectors.</summary>
    public float topOffsetY = -4f;
    public float bottomOffsetY = -2.5f;

    /// <summary>The edge boxes: how thick and how long (long enough for the widest fever view).</summary>
    public float edgeBoxThickness = 1f;
    public float edgeBoxLength = 60f;

    /// <summary>The background's z; the camera's distance to it is what the enemy movers and pick-ups use.</summary>
    public float backgroundZ;

    /// <summary>The camera's clear colour beyond the road tile, one per <see cref="TypeZone"/>.</summary>
    public string[] zoneClearColours = ["#1a1330", "#e0b872", "#eaf4ff", "#2f3a2a", "#a8adb5", "#2a1e1e", "#3f8a3a"];

    /// <summary>The look of the pooled explosion.</summary>
    public HitEffectConfig explode = new()
    {
        Burst = 28,
        Lifetime = 0.6f,
        MinSpeed = 1.5f,
        MaxSpeed = 4f,
        StartSize = 0.35f,
        StartColor = "#FFE07AFF",
        EndColor = "#C8281400",
    };

    public static RunSceneConfig Current => _current ??= ConfigJson.Load<RunSceneConfig>(FilePath) ?? new RunSceneConfig();

    public string ClearColour(TypeZone zone) =>
        (int)zone >= 0 && (int)zone < zoneClearColours.Length ? zoneClearColours[(int)zone] : "#000000";
}
