/*
 * Runs a launcher's fire-and-reload cycle as a small state machine stepped by Update.
 * SpawnRockeReal arms it with the wave settings and a callback, Forward ends in Launch, and Launch
 * switches to Reload. The end of each reload either starts the next Forward or returns to None and
 * invokes the callback.
 */
using System.Numerics;
using Engine.Core;
using Engine.Skeletal;
using Engine.Timing;
using Game.Core;
using Game.Data;
using Game.Shots;

namespace Game.Enemies.Bosses;

/// <summary>
/// A launcher on the gunship boss. Started by a rocket skill it slides out of the boss, hands its place to a real
/// rocket when it is a unit out, jumps back behind its seat and slides home to reload, as many times as the skill
/// sends rockets; then it reports the skill done. One rocket takes about 0.33 s out and 0.5 s back, in game time.
/// </summary>
public sealed class RocketDFAFake : Component
{
    public const float ForwardSpeed = 3f;
    public const float ReloadSpeed = 1f;
    public const float ForwardEndY = -1f;
    public const float ReloadStartY = 0.5f;

    public enum State
    {
        None = 0,
        Reload = 1,
        Forward = 2,
    }

    public SkeletonAnimation? skinAnim;
    public string SkinNameGreen = "green";
    public string SkinNameRed = "red";
    public string SkinNameYellow = "yellow";
    public string animSharkNameGreen = "shark_green";
    public string animSharkNameRed = "shark_red";
    public string animSharkNameYellow = "shark_yellow";
    public InfoDFAWaveRocket? infoKvb;
    public Action? actionDone;
    public TypeRocketDFA typeRocket;
    /// <summary>
    /// Counts finished reloads, not launches, so it rises only once the launcher is back at its
    /// seat.
    /// </summary>
    public int numSpawned;
    public State state;

    public void ChangeSkin(TypeRocketDFA type)
    {
        typeRocket = type;
        // Any value other than Green or Red gets the yellow skin.
        string skin = type switch
        {
            TypeRocketDFA.Green => SkinNameGreen,
            TypeRocketDFA.Red => SkinNameRed,
            _ => SkinNameYellow,
        };

        if (skinAnim?.Data?.FindSkin(skin) != null)
        {
            skinAnim.SetSkin(skin);
        }
    }

    /// <summary>
    /// Calling this during a cycle restarts the count and replaces the callback, so the earlier one
    /// is not invoked.
    /// </summary>
    public void SpawnRockeReal(InfoDFAWaveRocket info, Action done)
    {
        infoKvb = info;
        actionDone = done;
        state = State.Forward;
        numSpawned = 0;
        // A count of 0 means one rocket; the 1 is written into the caller's own info object and
        // stays there.
        if (info.numSpawn == 0)
        {
            info.numSpawn = 1;
        }
    }

    protected override void Start() => skinAnim?.ClearTrack(0);

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        Transform t = Transform;
        switch (state)
        {
            case State.Forward:
                MoveDown(t, ForwardSpeed * dt);
                if (t.LocalPosition.Y <= ForwardEndY)
                {
                    Launch(t);
                }

                break;
            case State.Reload:
                MoveDown(t, ReloadSpeed * dt);
                if (t.LocalPosition.Y <= 0f)
                {
                    // Launch starts its animation looping, so it must be cleared here or it would
                    // play on through the next slide.
                    skinAnim?.ClearTrack(0);
                    numSpawned++;
                    // With numSpawn 3, the reloads give 1, 2 and 3; the third fails the test and
                    // ends the run.
                    if (infoKvb != null && numSpawned < infoKvb.numSpawn)
                    {
                        state = State.Forward;
                    }
                    else
                    {
                        // The state is reset before the callback, so a callback that calls
                        // SpawnRockeReal keeps its new Forward state.
                        state = State.None;
                        actionDone?.Invoke();
                    }
                }

                break;
        }
    }

    private static void MoveDown(Transform t, float step)
    {
        Vector2 up = t.Up;
        t.Position -= new Vector3(up.X * step, up.Y * step, 0f);
    }

    private void Launch(Transform t)
    {
        // Without a rocket from the pool the cycle still goes on to Reload, so the callback is
        // still reached.
        if (ObjectPoolManager.Instance.SpawnBullet((int)IdWeapon.ROCKET_DFA) is RocketDFA rocket && infoKvb != null)
        {
            // Read before the jump below, so the rocket starts where the launcher ended its slide.
            Vector3 at = t.Position;
            rocket.transform.Position = at;
            rocket.GameObject.SetActive(true);
            rocket.InitShoot(infoKvb, at);
        }

        t.LocalPosition = new Vector3(0f, ReloadStartY, 0f);
        if (skinAnim?.Data?.FindAnimation(animSharkNameYellow) != null)
        {
            skinAnim.SetAnimation(0, animSharkNameYellow, true);
        }

        state = State.Reload;
    }
}
