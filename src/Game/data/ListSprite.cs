namespace Game.Data;

/// <summary>The looks of one enemy kind, as sprite names.</summary>
public sealed class ListSprite
{
    public string[] spriteVehicle = Array.Empty<string>();
}
