using Engine.Core;

namespace Game.Car;

/// <summary>Sorting of every renderer of an object and its children; the renderers and their steps come with the car's look.</summary>
public class SortLayer : Component
{
}
