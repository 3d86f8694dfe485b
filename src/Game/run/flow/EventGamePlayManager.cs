using Engine.Core;
using Game.Car;
using Game.Data;
using Game.Progression;

namespace Game.Run.Flow;

/// <summary>
/// The run's event bus, added to the run controller's object by the build and gone with the run scene. Each event is
/// a multicast field: its owner's parts add their handlers while they are set up and raise it by calling the field;
/// handlers run synchronously in the order they were added (the build order) and are never removed. A handler added
/// during a raise waits for the next raise, because a raise calls the delegate it read when it began.
/// </summary>
public sealed class EventGamePlayManager : Component
{
    /// <summary>Max HP, current HP.</summary>
    public Action<float, float>? OnPlayerHPChange;

    /// <summary>Max armour, current armour.</summary>
    public Action<float, float>? OnPlayerAmorChange;

    /// <summary>The run's coins so far.</summary>
    public Action<int>? OnCrashChange;

    /// <summary>The run score; not raised once the boss has been called.</summary>
    public Action<int>? OnScoreChange;

    /// <summary>The run's gems so far.</summary>
    public Action<int>? OnGemChange;

    /// <summary>Mission items collected.</summary>
    public Action<int>? OnMissionCollection;

    public Action? OnDie;
    public Action? OnPlayContinues;
    public Action? OnActiveRepBoost;
    public Action? OnDeActiveRepBoost;
    public Action? OnGameOver;
    public Action? OnWin;
    public Action? OnBossAppear;

    /// <summary>The boss's max HP, current HP.</summary>
    public Action<float, float>? OnBossHPChange;

    /// <summary>The enemy whose kill counts and its score value.</summary>
    public Action<AbsEnemyController, float>? OnEnemyDie;

    /// <summary>The run distance, each frame once the first touch has happened.</summary>
    public Action<float>? OnDistanceChange;

    /// <summary>The rival the score has just passed: its car is sent.</summary>
    public Action<RivalData>? RivalSpanw;

    /// <summary>True holds row spawning, false releases it.</summary>
    public Action<bool>? delaySpawnEnemy;

    /// <summary>Drone and its mount (0 or 1).</summary>
    public Action<IdDrone, int>? OnDroneSpawn;

    /// <summary>Drone, mount, time left, duration.</summary>
    public Action<IdDrone, int, float, float>? OnDroneUpdate;

    public Action<IdDrone, int>? OnDroneEnd;

    /// <summary>The freeze drone's factor on the row distances.</summary>
    public Action<float>? OnDroneFreezeChangeSpeed;

    /// <summary>The run controller's handler is always the first.</summary>
    public Action<IdBonusLevel>? OnStartBonusLevel;

    /// <summary>Never raised.</summary>
    public Action? OnWhileBonusLevel;

    public Action<IdBonusLevel>? OnEndBonusLevel;

    public Action<IdBonusLevel>? OnBeforeEndBonusLevel;

    /// <summary>A job code (<see cref="IdJobBase"/>) counted once.</summary>
    public Action<int>? UpdateJobData;

    /// <summary>A job code and its quantity.</summary>
    public Action<int, int>? UpdateJobDataWithQuantity;
}
