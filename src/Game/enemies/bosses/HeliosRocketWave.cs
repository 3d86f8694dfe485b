using System.Numerics;
using Engine.Core;
using Engine.Timing;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// The Helios rocket volley: a 1.5 s wind-up, then one launch per listed lane <c>fireRate</c> apart, each from the
/// next rocket gun in turn; each launch marks a lane near the bottom of the screen with a warning once
/// <c>timeDelayWaiting</c> − <c>timeWarning</c> game seconds have passed, and the warning explodes <c>timeWarning</c>
/// real seconds after it shows. The lanes are the listed ones, or drawn (never the same twice running), or the car's
/// lane when the pattern follows the player. A data-driven boss hears the volley's end at its last launch; its
/// warnings may still be pending. Stepped by its own frame, so a volley allocates nothing.
/// </summary>
public sealed class HeliosRocketWave : KvbBaseShot
{
    public const float WindUp = 1.5f;

    /// <summary>Warnings show this far above the car's firing line.</summary>
    public const float WarningAboveCar = 0.5f;

    public AbsBossController? boss;
    public bool isFollowingPlayer;
    public Transform? mTransShip;
    public LaneRacingController? laneRacingController;
    public Vector2 tempPosWarning;
    public int indexHeadGunCurrent;
    public List<Lane> listLaneRamdomTemp = new();
    public Lane laneSpawnOld = Lane.OUT_LEFT;
    public InfoHeliosRocketWave infoKvb = new();
    public float timeDelayReality;
    public Lane laneWarning;

    private readonly List<(float Wait, Lane Lane)> _pending = new(16);
    private float _wait;
    private int _next;
    private bool _winding;
    private bool _launching;

    public bool isFiring => _winding || _launching;

    public int PendingWarnings => _pending.Count;

    public override void Init(Component owner, int index)
    {
        base.Init(owner, index);
        boss = owner as AbsBossController;
        ScenePlayController? scene = boss?.sceneController ?? ScenePlayController.instance;
        mTransShip = scene?.shipController?.Transform;
        laneRacingController = scene?.laneRacingController;
        isFollowingPlayer = boss is IRocketPatterns rockets && rockets.FollowsPlayer(boss.typePattern);
        laneSpawnOld = Lane.OUT_LEFT;
        tempPosWarning = Vector2.Zero;
        indexHeadGunCurrent = 0;
        listLaneRamdomTemp.Clear();
        for (Lane lane = Lane.LANE_1; lane <= Lane.LANE_5; lane++)
        {
            listLaneRamdomTemp.Add(lane);
        }
    }

    public void InitOverride(InfoHeliosRocketWave info, int indexPosGun, AbsBossController owner)
    {
        infoKvb = info;
        index = indexPosGun;
        boss = owner;
    }

    public override void Shoot()
    {
        if (!isInit || boss == null)
        {
            return;
        }

        m_bulletNum = 2;
        (boss as AbsBossHController)?.RocketHelios_Animation();
        AudioAssistant.Shot(StringHelper.SOUND_BOSS2_PRELAUCH);
        _winding = true;
        _launching = false;
        _wait = WindUp;
        _next = 0;
    }

    /// <summary>The lane under the car when following it, else a lane drawn uniformly until it differs from <paramref name="old"/>.</summary>
    public Lane RandomLane(Lane old)
    {
        if (isFollowingPlayer && mTransShip != null && laneRacingController != null)
        {
            return NearestLane(laneRacingController, mTransShip.Position.X);
        }

        Lane drawn;
        do
        {
            drawn = listLaneRamdomTemp[Rng.Range(0, listLaneRamdomTemp.Count)];
        }
        while (drawn == old);
        return drawn;
    }

    public static Lane NearestLane(LaneRacingController lanes, float x)
    {
        Lane best = Lane.LANE_1;
        float bestDistance = float.MaxValue;
        for (Lane lane = Lane.LANE_1; lane <= Lane.LANE_5; lane++)
        {
            float d = MathF.Abs(lanes.GetPosLane(lane).X - x);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = lane;
            }
        }

        return best;
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        StepVolley(dt);
        StepWarnings(dt);
    }

    protected override void OnDisable()
    {
        _winding = false;
        _launching = false;
        _pending.Clear();
        base.OnDisable();
    }

    private void StepVolley(float dt)
    {
        if (!_winding && !_launching)
        {
            return;
        }

        _wait -= dt;
        if (_winding)
        {
            if (_wait > 0f)
            {
                return;
            }

            _winding = false;
            _launching = true;
        }

        while (_launching && _wait <= 0f)
        {
            if (_next >= infoKvb.laneWarning.Count)
            {
                _launching = false;
                var owner = boss as AbsBossHController;
                owner?.aniController?.Shoot(BossHeliosAniController.TrackShoot, BossHeliosAniController.INDEX_SHOOT_END, false);
                owner?.OnSkillInStateAttackDone();
                return;
            }

            Launch(infoKvb.laneWarning[_next++]);
            _wait += infoKvb.fireRate;
        }
    }

    private void Launch(Lane lane)
    {
        int guns = Math.Max(1, infoKvb.totalGun);
        indexHeadGunCurrent = indexHeadGunCurrent >= guns - 1 ? 0 : indexHeadGunCurrent + 1;
        (boss as AbsBossHController)?.RocketHelios_Effect(indexHeadGunCurrent);
        AudioAssistant.Shot(StringHelper.SOUND_BOSS2_LANCH);
        timeDelayReality = Math.Max(0f, infoKvb.timeDelayWaiting - infoKvb.timeWarning);
        _pending.Add((timeDelayReality, lane));
        StepWarnings(0f);
    }

    private void StepWarnings(float dt)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            (float wait, Lane lane) = _pending[i];
            wait -= dt;
            if (wait > 0f)
            {
                _pending[i] = (wait, lane);
                continue;
            }

            _pending.RemoveAt(i--);
            ShowWarning(lane);
        }
    }

    private void ShowWarning(Lane given)
    {
        laneWarning = infoKvb.isRandomLand ? RandomLane(laneSpawnOld) : given;
        laneSpawnOld = laneWarning;
        ScenePlayController? scene = boss?.sceneController ?? ScenePlayController.instance;
        if (laneRacingController == null || scene == null)
        {
            return;
        }

        GameObject? obj = (boss?.poolManager ?? ObjectPoolManager.Instance).SpawnGameObj((int)IdObjIngame.WARNING_ROCKET_BOSS);
        WarningMissileBoss? warning = obj?.GetComponent<WarningMissileBoss>();
        if (warning == null)
        {
            obj?.SetActive(false);
            return;
        }

        float y = (scene.shipController?.yStartShoot ?? 0f) + WarningAboveCar;
        tempPosWarning = new Vector2(laneRacingController.GetPosLane(laneWarning).X, y);
        warning.SetUpParameter(laneWarning, infoKvb.timeWarning, infoKvb.Damage, boss?.dataEnemy);
        warning.Init(new Vector3(tempPosWarning, 0f));
        obj!.SetActive(true);
        AudioAssistant.Shot(StringHelper.SOUND_WARN);
    }
}
