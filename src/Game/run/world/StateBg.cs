namespace Game.Run.World;

public enum StateBg
{
    /// <summary>Textures scroll and the distance counts.</summary>
    LOOP = 0,

    /// <summary>The quads slide down.</summary>
    MOVE = 1,
}
