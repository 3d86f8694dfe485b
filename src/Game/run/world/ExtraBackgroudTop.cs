/*
 * Holds a background layer at one of two depths, switched by the bonus level events. Init
 * subscribes both handlers to the run's event bus; the start event sets z to 0 and the end event
 * returns it to -0.5, and both go through SetZ.
 */
using System.Numerics;
using Game.Car;
using Game.Core;

namespace Game.Run.World;

/// <summary>A forest canopy layer over the road: drawn on top, it moves back in depth during every bonus level.</summary>
public sealed class ExtraBackgroudTop : ScrollBackground
{
    public const float POSITION_FORWARD_EXTRA_Z = -0.5f;
    public const float POSITION_BACKWARD_EXTRA_Z = 0f;

    public override void Init(ScenePlayController scenePlayController)
    {
        base.Init(scenePlayController);
        EventGamePlayManager? bus = scenePlayController.evenGamePlayManager;
        if (bus != null)
        {
            bus.OnStartBonusLevel += StartBonusLevel;
            bus.OnEndBonusLevel += EndBonusLevel;
        }
    }

    public override void InitLayerBackground()
    {
        if (renderBg != null)
        {
            renderBg.SortingLayerName = StringHelper.SORT_LAYER_TOP;
            renderBg.SortingOrder = 300;
        }

        SetZ(POSITION_FORWARD_EXTRA_Z);
    }

    /// <summary>
    /// Takes renderBg as it stands; unlike ExtraBackground, it leaves cacheDistance and the texture
    /// offset alone, so no scroll restarts here.
    /// </summary>
    public override void InitBackground() => mainTexture = renderBg;

    public void StartBonusLevel(IdBonusLevel id) => SetZ(POSITION_BACKWARD_EXTRA_Z);

    public void EndBonusLevel(IdBonusLevel id) => SetZ(POSITION_FORWARD_EXTRA_Z);

    private void SetZ(float z)
    {
        // Reads the current position first, so x and y survive the depth change.
        Vector3 p = Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y, z);
    }
}
