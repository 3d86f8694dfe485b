/*
 * Holds the drone slots and answers null for an index outside them, such as -1 or 2.
 */
using Engine.Core;

namespace Game.Run.Hud;

/// <summary>The two drone slots.</summary>
public sealed class UI_DroneViewer : Component
{
    public DroneElement?[] droneElements = new DroneElement?[2];

    public DroneElement? Slot(int index) => index >= 0 && index < droneElements.Length ? droneElements[index] : null;
}
