using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Core;

namespace Game.Data.Art;

/// <summary>
/// The menu's car previews: one skeleton per car, "car_ui_{id}", with the body in the three skins ("skin1" to
/// "skin3"), two headlights and a glass shine (both unseen at rest), and the animations the lobby plays: "idle_show" (a slow breathing
/// bob), "idle_light" (the headlights flash) and "idle_glass" (a shine runs over the windscreen).
/// </summary>
public static class CarUiSkeletons
{
    public const string IdleShow = "idle_show";
    public const string IdleLight = "idle_light";
    public const string IdleGlass = "idle_glass";

    // The lights and the shine show only while their own animations play on the track above the idle one.
    private static readonly Color Hidden = Color.White.WithAlpha(0f);

    /// <summary>The skeleton name of a car's preview.</summary>
    public static string Name(int idVehicle) => "car_ui_" + idVehicle.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>Registers a preview for every car the art book draws; art must be registered first.</summary>
    public static void RegisterAll()
    {
        Sprite shine = Sprite.FromShape("car_ui_shine", ShapeKind.Rectangle, new Vector2(0.7f, 0.08f));
        foreach (int id in DataConfig.HASH_ID_VEHICLE.Keys)
        {
            SkeletonLibrary.Register(Build(id, shine));
        }
    }

    private static SkeletonData Build(int id, Sprite shine)
    {
        var data = new SkeletonData(Name(id));
        Sprite body = Sprites.Get(ArtNames.CarSkin(id, 0));
        float half = body.Size.Y / 2f;
        Sprite glow = Sprites.Get(ArtNames.FxGlow);
        var lightColor = new Color(1f, 0.95f, 0.6f);
        data.AddBone("root");
        data.AddBone("body", "root", attachment: new Attachment(body));
        data.AddBone("light_left", "body", new Vector2(-0.28f, half - 0.12f), attachment: new Attachment(glow, scale: new Vector2(0.45f), color: lightColor));
        data.AddBone("light_right", "body", new Vector2(0.28f, half - 0.12f), attachment: new Attachment(glow, scale: new Vector2(0.45f), color: lightColor));
        data.AddBone("glass", "body", new Vector2(0f, half * 0.35f), rotation: 20f, attachment: new Attachment(shine));

        for (int skin = 0; skin < StringHelper.CAR_SKIN_NAME.Count; skin++)
        {
            data.AddSkin(StringHelper.CAR_SKIN_NAME[skin]).SetAttachment("body", new Attachment(Sprites.Get(ArtNames.CarSkin(id, skin))));
        }

        data.AddAnimation(IdleShow, 2f)
            .Scale("body", (0f, Vector2.One), (1f, new Vector2(1.03f)), (2f, Vector2.One))
            .Translate("body", (0f, Vector2.Zero), (1f, new Vector2(0f, 0.04f)), (2f, Vector2.Zero))
            .Tint("light_left", (0f, Hidden), (2f, Hidden))
            .Tint("light_right", (0f, Hidden), (2f, Hidden))
            .Tint("glass", (0f, Hidden), (2f, Hidden));
        data.AddAnimation(IdleLight, 0.6f)
            .Tint("light_left", (0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.6f, Color.White.WithAlpha(0f)))
            .Tint("light_right", (0f, Color.White.WithAlpha(0f)), (0.2f, Color.White), (0.6f, Color.White.WithAlpha(0f)));
        data.AddAnimation(IdleGlass, 0.8f)
            .Translate("glass", (0f, new Vector2(-0.3f, -0.2f)), (0.8f, new Vector2(0.3f, 0.25f)))
            .Tint("glass", (0f, Color.White.WithAlpha(0f)), (0.3f, Color.White.WithAlpha(0.7f)), (0.8f, Color.White.WithAlpha(0f)));
        return data;
    }
}
