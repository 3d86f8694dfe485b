using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>A drone: taking it plays its sound and counts both drone jobs.</summary>
public class DroneItem : BlinkingItem
{
    public override void HandleItemCollection()
    {
        AudioAssistant.Shot(StringHelper.SOUND_DRONE_COLLECT);
        EventGamePlayManager? bus = scenePlayController?.evenGamePlayManager;
        bus?.UpdateJobData?.Invoke((int)IdJobBase.USE_DRONE);
        bus?.UpdateJobData?.Invoke((int)IdJobBase.USE_DRONE_1_RACE);
    }
}
