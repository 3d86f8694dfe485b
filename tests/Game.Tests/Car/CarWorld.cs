using System.Numerics;
using Game.Car;
using Game.Data;
using Game.Data.Art;
using Game.Shots;
using Game.Tests.Run;

namespace Game.Tests.Car;

/// <summary>
/// A run scene built as the game builds it, with the car made from its template by the pools. The new player's car
/// record is set to level 0 with the rapid gun set before the run (100 HP, one main bullet, no side guns), so the
/// car's numbers are the table's first row.
/// </summary>
internal sealed class CarWorld : IDisposable
{
    public CarWorld(bool keepIntroBoost = false, float frameTime = 1f / 60f, bool withArt = false)
    {
        World = new RunWorld(frameTime);
        UserProfileController profile = World.Root.UserProfile!;
        VehicleInventory record = profile.GetDataVehicle(profile.dataPlayer.idVehicleSelect) ?? throw new InvalidOperationException("the new player owns no car");
        record.levelAmor = 0;
        record.baseLevelMachineGun = 0;
        record.baseLevelSideGun = 0;
        record.baseLevelAdvanceGun = 0;
        record.indexGunAdvance = IndexGunSet.RAPID;
        if (withArt)
        {
            ArtBook.RegisterAll();
        }

        Run = World.StartRun(keepIntroBoost);
        Car = Run.shipController ?? throw new InvalidOperationException("the run has no car");
    }

    public RunWorld World { get; }

    public ScenePlayController Run { get; }

    public AbsVehicleController Car { get; }

    public InfoParameterVehicle Info => Car.infoParameterShip;

    public StateParameterVehicle State => Car.stateParameterShip;

    public EventGamePlayManager Bus => Run.evenGamePlayManager!;

    public ItemVehicleController Buffs => Car.itemVehicleController!;

    public ItemController Items => Run.itemController!;

    public void Frames(int count) => World.Host.RunFrames(count);

    public void Seconds(float seconds) => World.Host.RunSeconds(seconds);

    public MainGunBulletWave Wave(bool advance, int slot) =>
        (MainGunBulletWave)((GunWeaponController)(advance ? Car.weaponAdvanceController! : Car.weaponController!)).listWave[slot];

    /// <summary>The world point of muzzle <paramref name="muzzle"/> of a weapon slot.</summary>
    public Vector3 Muzzle(int slot, int muzzle) => Car.publicInfo!.listTransPointAttack[(slot * PublicInfoVehicle.PointsPerSlot) + muzzle].Position;

    /// <summary>The bullets in the bullet list, in slot order (a fresh run fills the slots in firing order).</summary>
    public List<KvbBullet> Listed()
    {
        var bullets = new List<KvbBullet>();
        KvbBulletManager manager = KvbBulletManager.instance;
        for (int i = 0; i < manager.SlotCount; i++)
        {
            KvbBullet? bullet = manager.GetSlot(i);
            if (bullet != null)
            {
                bullets.Add(bullet);
            }
        }

        return bullets;
    }

    /// <summary>The main gun's count at this level becomes <paramref name="count"/> through the power-up bonus, as a table row plus bonuses would.</summary>
    public void SetMainCount(int count)
    {
        Info.bulletBonus = 0;
        Info.bulletBonus = count - Info.GetNumberBullet(0);
    }

    /// <summary>A screen point of the finger and its road point through the input's own camera.</summary>
    public Vector3 ToRoad(Vector2 screen) => Run.playerInput!.cameraMain!.ScreenToWorldPoint(new Vector3(screen, 0f));

    public void Dispose() => World.Dispose();
}
