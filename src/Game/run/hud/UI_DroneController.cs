/*
 * Connects the run's drone events to the HUD slots. InitConstant finds the viewer, hides its slots
 * and subscribes the three handlers to the bus; each handler then looks up its slot by the event's
 * index and does nothing to the HUD when there is none.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Data;

namespace Game.Run.Hud;

/// <summary>The drone slots: a spawned drone shows its big icon in its slot, its time runs down there, its end empties it.</summary>
public sealed class UI_DroneController : AbsSceneGamePlayController
{
    public UI_DroneViewer? viewer;

    public override void InitConstant()
    {
        base.InitConstant();
        viewer = GetComponent<UI_DroneViewer>();
        if (viewer != null)
        {
            for (int i = 0; i < viewer.droneElements.Length; i++)
            {
                viewer.droneElements[i]?.GameObject.SetActive(false);
            }
        }

        EventGamePlayManager? bus = Bus;
        if (bus != null)
        {
            bus.OnDroneSpawn += OnDroneSpawn;
            bus.OnDroneUpdate += OnDroneUpdate;
            bus.OnDroneEnd += OnDroneEnd;
        }
    }

    public void OnDroneSpawn(IdDrone id, int index)
    {
        DroneElement? slot = viewer?.Slot(index);
        if (slot == null)
        {
            // A spawn without a slot is logged, while updates and ends for such an index pass
            // silently.
            Log.Warning("UI_DroneController: no drone slot " + index);
            return;
        }

        slot.GameObject.SetActive(true);
        string[] icons = dataController?.dataResource?.listDroneBigSize ?? Array.Empty<string>();
        // When the index falls outside the icon list, the slot is still shown but keeps the icon
        // it had before.
        int iconIndex = DataConfig.IndexOfDrone((int)id);
        if (iconIndex >= 0 && iconIndex < icons.Length)
        {
            slot.SetIcon(Sprites.Get(icons[iconIndex]));
        }
    }

    public void OnDroneUpdate(IdDrone id, int index, float currentTime, float maxTime) => viewer?.Slot(index)?.SetFillTime(currentTime, maxTime);

    public void OnDroneEnd(IdDrone id, int index) => viewer?.Slot(index)?.GameObject.SetActive(false);
}
