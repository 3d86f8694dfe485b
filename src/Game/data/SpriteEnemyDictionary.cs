
namespace Game.Data;

/// <summary>Trap sprites by enemy id, as sprite names; keys compare by their numbers.</summary>
public sealed class SpriteEnemyDictionary : Dictionary<IdEnemy, string>
{
    public SpriteEnemyDictionary()
        : base(new IdEnemyEnumComparer())
    {
    }
}
