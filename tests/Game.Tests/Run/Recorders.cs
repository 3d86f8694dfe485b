/*
 * Supplies run objects that append their name to a list when the run steps them, so a test can
 * read the order of a frame. Recorder.Make creates the object and hands it the caller's list
 * through IRecorder; recorders given one list produce one combined sequence.
 */
using Engine.Core;
using Game.Car;
using Game.Core;

namespace Game.Tests.Run;

/// <summary>Makes a listed run object that writes its name into a shared list whenever the run steps it.</summary>
internal static class Recorder
{
    public static T Make<T>(List<string> order, string name)
        where T : Component, IRecorder, new()
    {
        T recorder = new GameObject(name).AddComponent<T>();
        // Until this line the recorder writes to its own empty list, so a step taken earlier would
        // be missing from the shared one.
        recorder.Order = order;
        return recorder;
    }
}

internal interface IRecorder
{
    List<string> Order { get; set; }
}

internal sealed class RecordingCar : AbsVehicleController, IRecorder
{
    /// <summary>A speed the car registers with the step tables in its next frame.</summary>
    public float? registerKey;

    public List<string> Order { get; set; } = new();

    public override void UpdateFrame()
    {
        Order.Add(GameObject.Name);
        // Registers once and then clears the key. It needs a current run with its step tables
        // built.
        if (registerKey.HasValue)
        {
            ScenePlayController.instance!.stepMoveEnemyManager!.AddKeySpeedMove(registerKey.Value);
            registerKey = null;
        }
    }

    /// <summary>
    /// Left empty so that damage does not change the car during a recording.
    /// </summary>
    public override void HP(float damage, bool canSpawnItem)
    {
    }
}

internal sealed class RecordingEnemy : AbsEnemyController, IRecorder
{
    public List<string> Order { get; set; } = new();

    /// <summary>
    /// Enemies, and a boss of this type, are stepped through UpdateState, not UpdateFrame.
    /// </summary>
    public override void UpdateState() => Order.Add(GameObject.Name);
}

internal sealed class RecordingDrone : BaseDroneController, IRecorder
{
    public List<string> Order { get; set; } = new();

    public override void UpdateFrame() => Order.Add(GameObject.Name);
}

internal sealed class RecordingItem : AbsItemInGame, IRecorder
{
    public List<string> Order { get; set; } = new();

    public override void UpdateFrame() => Order.Add(GameObject.Name);
}

internal sealed class RecordingObject : AbsObjectController, IRecorder
{
    public List<string> Order { get; set; } = new();

    public override void UpdateFrame() => Order.Add(GameObject.Name);
}

internal sealed class RecordingDecoration : AbsDecorateController, IRecorder
{
    public List<string> Order { get; set; } = new();

    public override void UpdateFrame() => Order.Add(GameObject.Name);
}
