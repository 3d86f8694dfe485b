using System.Numerics;
using Engine.Core;
using Game.Core;

namespace Game.Enemies.Kinds;

/// <summary>
/// A missile's warning at the top of its lane, driven by its missile: the sign shows until the missile crosses the
/// top of the view, then a road barrier stands in the lane until the missile is two units above the bottom. A
/// tracking missile's warning slides after the car's x while the missile is still above the view.
/// </summary>
public class WarningMissile : AbsObjectController
{
    public GameObject? warning;
    public GameObject? roadBarricade;
    public AbsEnemyController? enemyController;
    public Transform? tranShip;
    public float zoneUp;
    public float zoneDown;
    public bool canMoveMissile = true;
    public float speedMove = 1f;
    public bool isGoIn;
    public bool isGoOut;
    public Vector3 v3Target;

    public void Init(AbsEnemyController enemy)
    {
        warning?.SetActive(true);
        roadBarricade?.SetActive(false);
        enemyController = enemy;
        tranShip = enemy.sceneController?.shipController?.Transform;
        float size = enemy.sceneController?.cameraFollow?.OrthographicSize ?? 0f;
        zoneUp = size;
        zoneDown = 2f - size;
        canMoveMissile = true;
        isGoIn = false;
        isGoOut = false;
    }

    public void UpdateWarning()
    {
        CheckGoIn();
        CheckGoOut();
    }

    public void CheckGoIn()
    {
        if (isGoIn || enemyController == null || enemyController.Transform.Position.Y >= zoneUp)
        {
            return;
        }

        AudioAssistant.Shot(StringHelper.SOUND_MISSILE_LANUCH);
        warning?.SetActive(false);
        roadBarricade?.SetActive(true);
        isGoIn = true;
    }

    public void CheckGoOut()
    {
        if (isGoOut || enemyController == null || enemyController.Transform.Position.Y >= zoneDown)
        {
            return;
        }

        roadBarricade?.SetActive(false);
        isGoOut = true;
    }

    public void MoveWarning()
    {
        if (!canMoveMissile || enemyController == null)
        {
            return;
        }

        Vector3 at = Transform.Position;
        if (enemyController.Transform.Position.Y > zoneUp)
        {
            if (tranShip != null)
            {
                v3Target = new Vector3(tranShip.Position.X, at.Y, at.Z);
                Transform.Position = Vector3.Lerp(at, v3Target, speedMove * Engine.Timing.Time.DeltaTime);
            }

            return;
        }

        if (enemyController is Missile missile)
        {
            missile.PlaceAtX(at.X);
        }
    }
}
