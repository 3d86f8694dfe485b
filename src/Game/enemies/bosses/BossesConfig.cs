using Engine.Core;
using Game.Data;

namespace Game.Enemies.Bosses;

/// <summary>
/// The bosses' tuning beyond their stat and movement rows, read from assets/config/Bosses.json: the attack asset of
/// each data-driven boss, the gunship's shield times and the size of its ellipse. A missing or broken file leaves
/// the bosses without attacks (logged); the lane-hopping bosses need nothing from it.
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

    public static BossesConfig Current
    {
        get => _current ??= ConfigJson.Load<BossesConfig>(FilePath) ?? new BossesConfig();
        set => _current = value;
    }

    /// <summary>The boss's attack asset, or an empty one.</summary>
    public DataInfoAttackBoss Attack(IdBoss id) => attacks.TryGetValue(id, out DataInfoAttackBoss? a) ? a : new DataInfoAttackBoss();
}
