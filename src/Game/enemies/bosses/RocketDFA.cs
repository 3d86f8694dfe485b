/*
 * Drives one reusable enemy rocket from launch to explosion or exit. InitShoot loads the settings,
 * position and HP, Update then steps the fall, and the rocket ends either in EffectDie or, once
 * far off screen, in SwitchOff. Bullet hits go through HP, which picks between a hit spark and
 * death, while car contact leads to EffectDie whatever HP is left. Enabling resets only the fall
 * state, so each new launch needs InitShoot to replace the previous launch's HP, target point and
 * settings.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Skeletal;
using Engine.Timing;
using Game.Car;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A real rocket of the gunship boss: it falls slowly for a while, then fast, down the screen. Green and red rockets
/// carry an HP bar and can be shot down; yellow ones shrug off every bullet. Touching the car it blows up, hurting the
/// car unless the car is boosting. It moves by its own frame, not by the bullet clock.
/// </summary>
public sealed class RocketDFA : KvbBulletEnemy
{
    /// <summary>Within this distance of the end of its slow fall the rocket speeds up.</summary>
    public const float SlowEndDistance = 0.2f;

    public enum State
    {
        /// <summary>
        /// Matches no case in Update, so a rocket in this state would hang still.
        /// </summary>
        None = 0,
        MoveSlow = 1,
        MoveFast = 2,
    }

    public AbsEnemyController? enemyController;
    public Collider2D? box;
    public InfoDFAWaveRocket infoRocket = new();
    public State state;
    public Vector3 posMoveSlow;
    public float hp;
    public float maxHP;
    public SkeletonAnimation? skinAnim;
    public PublicInfoEnemy? hpBar;
    /// <summary>
    /// True until the first InitShoot, so later launches of the same object skip the HP bar's
    /// InitFirst.
    /// </summary>
    public bool isFistAppear = true;
    public Transform? posEffect;
    public string animSharkNameRed = "shark_red";
    public string animSharkNameGreen = "shark_green";
    public string animSharkNameYellow = "shark_yellow";

    public override void InitFisrt(int id, ObjectPoolManager poolManager)
    {
        base.InitFisrt(id, poolManager);
        if (skinAnim != null && skinAnim.Data?.FindSkin("red") != null)
        {
            skinAnim.SetSkin("red");
        }

        hpBar ??= GetComponent<PublicInfoEnemy>();
    }

    public override void Init(Component? character)
    {
        base.Init(character);
        enemyController = character as AbsEnemyController;
    }

    public void InitShoot(InfoDFAWaveRocket info, Vector3 posShoot)
    {
        infoRocket = info;
        if (box != null)
        {
            box.Enabled = true;
        }

        // The end of the slow fall, straight below the launch point: from y = 5 with DistanceSlow
        // 1 it is y = 4, and an upright rocket speeds up at about y = 4.2.
        posMoveSlow = posShoot + new Vector3(0f, -info.DistanceSlow, 0f);
        transform.Position = posShoot;
        state = State.MoveSlow;
        hp = maxHP = info.maxHP;
        damage = info.Damage;
        if (isFistAppear)
        {
            isFistAppear = false;
            hpBar?.InitFirst();
        }

        if (maxHP != 0f && hpBar != null)
        {
            hpBar.Init();
            hpBar.SetHP(maxHP, hp);
        }

        // The bar stays hidden until HP shows it at the first damaging hit.
        hpBar?.fillHP?.Parent?.GameObject.SetActive(false);
        (string skin, string anim) = info.typeRocket switch
        {
            TypeRocketDFA.Red => ("red", animSharkNameRed),
            TypeRocketDFA.Green => ("green", animSharkNameGreen),
            _ => ("yellow", animSharkNameYellow),
        };

        if (skinAnim?.Data != null)
        {
            if (skinAnim.Data.FindSkin(skin) != null)
            {
                skinAnim.SetSkin(skin);
            }

            // An animation name missing from the skeleton is skipped, leaving the current track as
            // it was.
            if (skinAnim.Data.FindAnimation(anim) != null)
            {
                skinAnim.SetAnimation(0, anim, true);
            }
        }
    }

    public override void OnTriggerEnter2D(Collider2D other)
    {
        base.OnTriggerEnter2D(other);
        // Tested after the base handler, so a rocket that is already switched off by then takes no
        // bullet damage.
        if (other.CompareTag(StringHelper.TAG_WEAPON) && GameObject.ActiveSelf)
        {
            KvbBullet? bullet = other.GetComponentInParent<KvbBullet>();
            if (bullet != null)
            {
                HP(bullet.damage, false);
            }
        }
    }

    public override void OnColliderPlayer(Collider2D other)
    {
        AbsVehicleController? car = other.GetComponentInParent<AbsVehicleController>();
        // Boosting spares only the car; the rocket explodes either way.
        if (car != null && !car.stateParameterShip.isBoosting)
        {
            ((IHealth)car).HP(infoRocket.Damage, true);
        }

        EffectDie();
    }

    public void HP(float amount, bool canSpawnItem)
    {
        // Returns before hp is touched, so the yellow kind can end only by contact or by leaving
        // the screen.
        if (infoRocket.typeRocket == TypeRocketDFA.Yellow)
        {
            EffectHitedNotDamaged();
            return;
        }

        hp -= amount;
        GameObject? bar = hpBar?.fillHP?.Parent?.GameObject;
        bar?.SetActive(true);
        hpBar?.SetHP(maxHP, hp);
        // Zero counts as dead: with maxHP 30, hits of 10 leave 20, 10, then 0, and the third one
        // explodes it.
        if (hp <= 0f)
        {
            EffectDie();
        }
        else
        {
            EffectHited();
        }
    }

    public void EffectHited() => Effect(IdObjIngame.FIRE_COLLIDER, true);

    public void EffectHitedNotDamaged() => Effect(IdObjIngame.FX_HIT_NOT_DAMAGED, true);

    public void EffectDie()
    {
        // Spawned without riding on the rocket, since a child would vanish when the next line
        // switches the rocket off.
        Effect(IdObjIngame.EXPLODE, false);
        GameObject.SetActive(false);
        AudioAssistant.Shot(StringHelper.SOUND_EXPLODE);
    }

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        switch (state)
        {
            case State.MoveSlow:
                MoveDown(infoRocket.SpeedSlow * dt);
                Vector3 p = transform.Position;
                if (Vector2.Distance(new Vector2(p.X, p.Y), new Vector2(posMoveSlow.X, posMoveSlow.Y)) <= SlowEndDistance)
                {
                    state = State.MoveFast;
                    AudioAssistant.Shot(StringHelper.BOSS_DFA_MISSILE_FLY);
                }

                break;
            case State.MoveFast:
                MoveDown(infoRocket.SpeedFast * dt);
                // Yellow keeps its looping animation during the fast fall; the other kinds have
                // track 0, the one InitShoot started, cleared.
                if (infoRocket.typeRocket != TypeRocketDFA.Yellow)
                {
                    skinAnim?.ClearTrack(0);
                }

                break;
        }

        if (EnemyBullet.IsFarOut(transform))
        {
            SwitchOff();
        }
    }

    protected override void OnEnable()
    {
        state = State.MoveSlow;
        base.OnEnable();
    }

    protected override void OnDisable()
    {
        state = State.MoveSlow;
        StopAllRoutines();
        base.OnDisable();
    }

    private void MoveDown(float step)
    {
        // The fall follows the rocket's own down axis, so a rotated rocket moves at a slant;
        // posMoveSlow assumes an upright one.
        Vector2 up = transform.Up;
        transform.Position -= new Vector3(up.X * step, up.Y * step, 0f);
    }

    private void Effect(IdObjIngame kind, bool ride)
    {
        ObjectPoolManager pools = poolManager.Exists() ? poolManager : ObjectPoolManager.Instance;
        GameObject? obj = pools.SpawnGameObj((int)kind);
        if (obj == null)
        {
            return;
        }

        Vector3 at = posEffect != null ? posEffect.Position : transform.Position;
        AbsObjectController? controller = obj.GetComponent<AbsObjectController>();
        ScenePlayController? scene = ScenePlayController.instance;
        if (controller != null && scene.Exists())
        {
            scene.listObjectController.Add(controller);
        }

        // Hit sparks follow the rocket only while it is active in the scene; otherwise the effect
        // has no parent.
        obj.Transform.SetParent(ride && GameObject.ActiveInHierarchy ? transform : null);
        // Placed before it is activated, so it doesn't appear at its previous position.
        controller?.Init(at);
        obj.SetActive(true);
    }
}
