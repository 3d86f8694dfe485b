using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Data;

namespace Game.Car;

/// <summary>
/// The gun pieces on the car's body: each gun's plinth and head show the gun set and how many bullets the gun fires
/// (one, two, three or more), and a coloured mark shows the bullet kind. A car without side-gun bullets hides its
/// side pieces.
/// </summary>
public sealed class VehicleUI : Component, IVehicleUI
{
    public SpriteRenderer? mainGunSign;
    public SpriteRenderer? sideGunLeftSign;
    public SpriteRenderer? sideGunRightSign;
    public SpriteRenderer? mainGunHead;
    public SpriteRenderer? mainGunPlinth;
    public SpriteRenderer? sideGunLeftHead;
    public SpriteRenderer? sideGunLeftPlinth;
    public SpriteRenderer? sideGunRightHead;
    public SpriteRenderer? sideGunRightPlinth;
    public AbsVehicleController? vehicleController;
    public DataResource? dataResource;

    /// <summary>The picture of a gun firing <paramref name="count"/> bullets: 0 for one, 1 for two, 2 otherwise.</summary>
    public static int PictureIndex(int count) => count == 1 ? 0 : count == 2 ? 1 : 2;

    public void Init(AbsVehicleController vehicleController)
    {
        this.vehicleController = vehicleController;
        dataResource = RunData.Art;
        InfoParameterVehicle info = vehicleController.infoParameterShip;
        SetColor(mainGunSign, info.GetBulletId(0));
        SetColor(sideGunLeftSign, info.GetBulletId(1));
        SetColor(sideGunRightSign, info.GetBulletId(1));
        SetUpGun();
    }

    public void SetUpGun()
    {
        if (vehicleController == null || dataResource == null)
        {
            return;
        }

        InfoParameterVehicle info = vehicleController.infoParameterShip;
        IndexGunSet set = info.idGunAdvance;
        int main = PictureIndex(info.GetNumberBullet(0));
        Show(mainGunPlinth, dataResource.lsMainGunPlinth, set, main);
        Show(mainGunHead, dataResource.lsMainGunHeads, set, main);

        int sideCount = info.GetNumberBullet(1);
        if (sideCount == 0)
        {
            SetActive(sideGunLeftHead, false);
            SetActive(sideGunLeftPlinth, false);
            SetActive(sideGunRightHead, false);
            SetActive(sideGunRightPlinth, false);
            return;
        }

        int side = PictureIndex(sideCount);
        Show(sideGunLeftHead, dataResource.lsSideGunHeads, set, side);
        Show(sideGunRightHead, dataResource.lsSideGunHeads, set, side);
        Show(sideGunLeftPlinth, dataResource.lsSideGunPlinth, set, side);
        Show(sideGunRightPlinth, dataResource.lsSideGunPlinth, set, side);
    }

    /// <summary>
    /// Shows or hides all six heads and plinths together. Showing them after a bonus level would also show side pieces
    /// of a car without side-gun bullets, so the bullet counts are applied again right after.
    /// </summary>
    public void SetStateVehicleGun(bool state)
    {
        SetActive(mainGunHead, state);
        SetActive(mainGunPlinth, state);
        SetActive(sideGunLeftHead, state);
        SetActive(sideGunLeftPlinth, state);
        SetActive(sideGunRightHead, state);
        SetActive(sideGunRightPlinth, state);
        if (state)
        {
            SetUpGun();
        }
    }

    /// <summary>The mark's colour by bullet kind; any other kind leaves it as it is.</summary>
    private static void SetColor(SpriteRenderer? sign, int bulletId)
    {
        if (sign == null)
        {
            return;
        }

        switch ((IdWeapon)bulletId)
        {
            case IdWeapon.BULLET_SHIP_BLUE:
                sign.Color = DataConfigLobby.COLOR_BLUE;
                break;
            case IdWeapon.BULLET_SHIP_YELLOW:
                sign.Color = DataConfigLobby.COLOR_YELLOW;
                break;
            case IdWeapon.BULLET_SHIP_GREEN:
                sign.Color = DataConfigLobby.COLOR_GREEN;
                break;
            case IdWeapon.BULLET_SHIP_PURPLE:
                sign.Color = DataConfigLobby.COLOR_PURPLE;
                break;
            case IdWeapon.BULLET_SHIP_PINK:
                sign.Color = DataConfigLobby.COLOR_PINK;
                break;
        }
    }

    private static void SetActive(SpriteRenderer? piece, bool state) => piece?.GameObject.SetActive(state);

    private static void Show(SpriteRenderer? piece, Dictionary<IndexGunSet, string[]> pictures, IndexGunSet set, int index)
    {
        if (piece == null)
        {
            return;
        }

        if (!pictures.TryGetValue(set, out string[]? names) || names.Length == 0)
        {
            Log.Error("VehicleUI: the art asset has no gun pictures for gun set " + set);
            return;
        }

        piece.Sprite = Sprites.Get(names[Math.Min(index, names.Length - 1)]);
    }
}
