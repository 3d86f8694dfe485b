using Engine.Core;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The run's fever chooser: a fever pick-up starts the tempest gun when the player owns its pick-up, the dragon when
/// the player owns that one and the run goes faster than 1.6, and one of the two at even odds when both qualify.
/// With neither it answers none and the pick-up starts nothing.
/// </summary>
public sealed class FeverSpawnController : Component
{
    public const float GAME_SPEED_MIN_SPAWN_ITEM_FEVER_2 = 1.6f;

    public const int Weight = 100;

    public ScenePlayController? scenePlayController;

    private readonly Dictionary<IdBonusLevel, int> _weights = new(new IdBonusLevelEnumComparer());

    public void Init(ScenePlayController scenePlayController) => this.scenePlayController = scenePlayController;

    /// <summary>The bonus level to start, or null for none.</summary>
    public IdBonusLevel? RequestSpawn() => GetBonusLevelSpawn();

    public IdBonusLevel? GetBonusLevelSpawn()
    {
        _weights.Clear();
        UserProfileController? profile = RunData.Profile;
        if (profile != null && profile.IsThisPickUpUnlocked((int)IdPickUp.FEVER_1))
        {
            _weights[IdBonusLevel.FEVER1] = Weight;
        }

        float speed = scenePlayController != null ? scenePlayController.gameSpeed : 1f;
        if (profile != null && profile.IsThisPickUpUnlocked((int)IdPickUp.FEVER_2) && speed > GAME_SPEED_MIN_SPAWN_ITEM_FEVER_2)
        {
            _weights[IdBonusLevel.FEVER2] = Weight;
        }

        if (_weights.Count == 0)
        {
            return null;
        }

        return WeightedRandomizer<IdBonusLevel>.From(_weights).TakeOne();
    }
}
