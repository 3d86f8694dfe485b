namespace Game.Run.World;

/// <summary>The second fever's background: each second fever starts its scroll from the top.</summary>
public sealed class ExtraBackground : ScrollBackground
{
    public override void InitBackground()
    {
        mainTexture = renderBg;
        cacheDistance = default;
        if (mainTexture != null)
        {
            mainTexture.Offset = default;
        }
    }
}
