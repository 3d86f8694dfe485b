using Game.Data;

namespace Game.Car;

/// <summary>Double score: taking it shows "x2" where it was.</summary>
public class X2ScoreItem : AbsItemInGame
{
    public override void HandleItemCollection() => Notify();

    public virtual void Notify() => ItemNotice.Show(scenePlayController, IdObjIngame.TEXT_X2_SCORE, Transform.Position);
}
