using Engine.Core;
using Engine.Rendering;
using Game.Car;
using Game.Data;

namespace Game.Shots;

/// <summary>A car bullet whose picture follows the car's gun set, so one bullet kind looks different under each set.</summary>
public class ShipBullet : KvbBullet
{
    public SpriteRenderer? mSpriteBullet;
    public IdWeapon idWeapon;

    public AbsVehicleController? shipController { get; private set; }

    public override void Init(Component? character)
    {
        base.Init(character);
        shipController = character as AbsVehicleController;
        if (shipController != null)
        {
            Sprite? sprite = RunData.Art.GetSpriteGun(shipController.infoParameterShip.idGunAdvance, idWeapon);
            if (sprite != null)
            {
                SetSprite(sprite);
            }
        }
    }

    public void SetSprite(Sprite sprite)
    {
        if (mSpriteBullet != null)
        {
            mSpriteBullet.Sprite = sprite;
        }
    }
}
