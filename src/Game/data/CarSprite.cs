namespace Game.Data;

/// <summary>The pictures of one car, one sprite name per skin.</summary>
public sealed class CarSprite
{
    public string[] listSprite = Array.Empty<string>();
}
