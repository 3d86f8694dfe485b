using Engine.Core;
using Engine.Diagnostics;
using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>
/// The bosses' tuning beyond their stat and movement rows, read from assets/config/Bosses.json: the attack asset of
/// each data-driven boss, the gunship's shield times and the size of its ellipse, the Helios-H's rocket setting per
/// pattern and the classic Helios's rocket volley. A missing or broken file leaves the bosses without attacks
/// (logged); the lane-hopping bosses need nothing from it. Rocket data is checked as it loads: a volley with no gun
/// gets one, and a pattern that arms a rocket slot without a rocket setting gets the plain one; each is logged.
/// </summary>
public sealed class BossesConfig
{
    public const string FilePath = "config/Bosses.json";

    private static BossesConfig? _current;

    static BossesConfig() => ProcessState.Register(typeof(BossesConfig), static () => _current = null);

    public Dictionary<IdBoss, DataInfoAttackBoss> attacks = new();
    public float durationShield_Pattern_3 = 4f;
    public float durationShield_Pattern_5 = 4f;
    public float durationShield_Pattern_7 = 4f;
    public float dfaEllipseAxisHorizontal = 4f;
    public float dfaEllipseAxisVertical = 1.5f;

    /// <summary>Per Helios-H, per pattern: whether drawn rocket lanes follow the car.</summary>
    public Dictionary<IdBoss, Dictionary<TypePattern, InforRocketBoss>> rockShoots = new();

    /// <summary>Per classic Helios: the volley it launches at the end of each series of stops.</summary>
    public Dictionary<IdBoss, InfoHeliosRocketWave> heliosRockets = new();

    /// <summary>Per classic Helios: whether its drawn rocket lanes follow the car.</summary>
    public Dictionary<IdBoss, bool> heliosRocketsFollowPlayer = new();

    public static BossesConfig Current
    {
        get => _current ??= (ConfigJson.Load<BossesConfig>(FilePath) ?? new BossesConfig()).Validated();
        set => _current = value;
    }

    /// <summary>The boss's attack asset, or an empty one.</summary>
    public DataInfoAttackBoss Attack(IdBoss id) => attacks.TryGetValue(id, out DataInfoAttackBoss? a) ? a : new DataInfoAttackBoss();

    /// <summary>The Helios-H's rocket settings by pattern, or none.</summary>
    public Dictionary<TypePattern, InforRocketBoss> RockShoots(IdBoss id) =>
        rockShoots.TryGetValue(id, out Dictionary<TypePattern, InforRocketBoss>? r) ? r : new Dictionary<TypePattern, InforRocketBoss>();

    /// <summary>The classic Helios's volley, or a plain one.</summary>
    public InfoHeliosRocketWave HeliosRocket(IdBoss id) => heliosRockets.TryGetValue(id, out InfoHeliosRocketWave? r) ? r : new InfoHeliosRocketWave();

    /// <summary>Mends what the rocket volleys could not run with, logging each mend; returns this.</summary>
    public BossesConfig Validated()
    {
        foreach ((IdBoss id, InfoHeliosRocketWave volley) in heliosRockets)
        {
            CheckGuns(volley, id + " volley");
        }

        foreach ((IdBoss id, DataInfoAttackBoss attack) in attacks)
        {
            foreach ((TypePattern pattern, InforPattern info) in attack.DataBossAttack)
            {
                bool arms = info.skillsInPattern.TryGetValue(TypeSkill.HeliosRocket, out string? slots) && !string.IsNullOrWhiteSpace(slots);
                foreach ((int state, StateInfo stateInfo) in info.allStateInPattern)
                {
                    foreach (SlotSkill skill in stateInfo.listSkills)
                    {
                        if (skill.typeSkill == TypeSkill.HeliosRocket)
                        {
                            CheckGuns(skill.HeliosRocket, id + " " + pattern + " state " + state);
                        }
                    }
                }

                if (!arms)
                {
                    continue;
                }

                if (!rockShoots.TryGetValue(id, out Dictionary<TypePattern, InforRocketBoss>? perPattern))
                {
                    rockShoots[id] = perPattern = new Dictionary<TypePattern, InforRocketBoss>();
                }

                if (!perPattern.ContainsKey(pattern))
                {
                    Log.Error("BossesConfig: " + id + " arms rockets in " + pattern + " without a rocket setting; its warnings do not follow the car");
                    perPattern[pattern] = new InforRocketBoss();
                }
            }
        }

        return this;
    }

    private static void CheckGuns(InfoHeliosRocketWave volley, string where)
    {
        if (volley.totalGun <= 0)
        {
            Log.Error("BossesConfig: " + where + " has totalGun " + volley.totalGun + "; it fires from one gun");
            volley.totalGun = 1;
        }
    }
}
