using Engine.Core;
using Engine.Rendering;
using Game.Data.Art;
using Game.Platform;
using Game.Run;

namespace Game.Car;

/// <summary>
/// The car's body. For now a plain picture of the chosen car on the template's body renderer; the skeleton, skins,
/// tilt and fly animations come with the car's look.
/// </summary>
public class AbsVehicleAni : Component
{
    public PlayerInput? playerInput;
    public ScenePlayController? scenePlayController;

    /// <summary>The body's picture; set on the template.</summary>
    public SpriteRenderer? body;

    public virtual void Init(ScenePlayController scenePlayController, int idVehicle)
    {
        this.scenePlayController = scenePlayController;
        playerInput = scenePlayController.playerInput;
        if (body != null)
        {
            body.Sprite = Sprites.Get(ArtNames.Car(idVehicle));
        }

        StandIn.NotBuilt("AbsVehicleAni (skeleton, skins, tilt, shadow)");
    }
}
