using System.Numerics;
using Game.Core;
using Game.Data;

namespace Game.Car;

/// <summary>A gem: it spins as it moves and chimes when it appears; taking it adds one gem.</summary>
public class GemItem : AbsItemInGame
{
    public const int VALUE_GEM = 1;

    public RotateItem? rotateItem;

    public override void Init(Vector3 posStart, AbsEnemyController? enemySpawnThis)
    {
        base.Init(posStart, enemySpawnThis);
        rotateItem?.Init();
        AudioAssistant.Shot(StringHelper.SOUND_GEM_APPEAR);
    }

    public override void Move()
    {
        base.Move();
        rotateItem?.Rotate();
    }

    public override void HandleItemCollection()
    {
        AudioAssistant.Shot(StringHelper.SOUND_GEM_COLLECT);
        scenePlayController?.evenGamePlayManager?.UpdateJobData?.Invoke((int)IdJobBase.COLLECT_GEM);
        RunCredit.AddGem(scenePlayController, VALUE_GEM);
    }
}
