using Engine.Core;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>Writes "receiver enter other" / "receiver exit other" lines into a shared journal, and can act on an enter.</summary>
internal sealed class TriggerProbe : Component, ITriggerEnter2D, ITriggerExit2D
{
    public List<string>? Journal { get; set; }

    public Action<Collider2D>? OnEnter { get; set; }

    public int Enters { get; private set; }

    public int Exits { get; private set; }

    public Collider2D? LastOther { get; private set; }

    public void OnTriggerEnter2D(Collider2D other)
    {
        Enters++;
        LastOther = other;
        Journal?.Add(Name + " enter " + other.Name);
        OnEnter?.Invoke(other);
    }

    public void OnTriggerExit2D(Collider2D other)
    {
        Exits++;
        LastOther = other;
        Journal?.Add(Name + " exit " + other.Name);
    }
}
