namespace Game.Run.World;

/// <summary>The roadside lights of a zone; the id is the index into the zone's light templates.</summary>
public enum IdLight
{
    Light1 = 0,
    Light2 = 1,
    Light3 = 2,
    Light4 = 3,
}
