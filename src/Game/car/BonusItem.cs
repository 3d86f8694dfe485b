using Game.Data;

namespace Game.Car;

/// <summary>The fever pick-up: taking it counts the special-vehicle job.</summary>
public class BonusItem : BlinkingItem
{
    public override void HandleItemCollection() =>
        scenePlayController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.USE_SPECIAL_VEHICLE);
}
