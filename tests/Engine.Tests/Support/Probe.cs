using Engine.Core;

namespace Engine.Tests.Support;

/// <summary>A component with no callbacks of its own: an owner for routines and delayed calls.</summary>
public sealed class Probe : Component
{
    public static Probe Make(string name = "Probe") => new GameObject(name).AddComponent<Probe>();
}
