namespace Engine.Tweens;

/// <summary>Anything with a 0..1 fill amount that tweens may animate (a UI image's fill plugs in through this).</summary>
public interface IFillTarget
{
    float FillAmount { get; set; }
}
