using System.Globalization;
using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Core;

namespace Game.Data.Art;

/// <summary>
/// The player cars' skeletal bodies, made from the drawn car pictures: a root and a body bone, one skin per car skin
/// (named as the skin names the profile's skin index picks), the road idle, and the rise to the sky, the hover up
/// there and the landing of the bonus levels. Each engine host forgets its skeletons, so they are made again on
/// first use in every host.
/// </summary>
public static class CarSkeletons
{
    public const string Root = "root";
    public const string Body = "body";

    public const string Normal = "normal";
    public const string Float = "float";
    public const string GoUp = "go_up";
    public const string GoDown = "go_down";

    /// <summary>How much larger the car looks while it flies in a bonus level: it is nearer the camera.</summary>
    public const float SkyScale = 1.25f;

    public const float SkyLift = 0.3f;

    public const float ChangeTime = 1f;

    /// <summary>The car ids that have a body: every car of the catalogue, in number order.</summary>
    public static readonly int[] CarIds = DataConfig.HASH_ID_VEHICLE.Keys.Order().ToArray();

    public static string Name(int idVehicle) => "car_skeleton_" + idVehicle.ToString(CultureInfo.InvariantCulture);

    /// <summary>The named body, made (with every other car's) when this host has none yet; null for a name no car has.</summary>
    public static SkeletonData? Find(string name)
    {
        if (!SkeletonLibrary.Contains(name))
        {
            for (int i = 0; i < CarIds.Length; i++)
            {
                if (!SkeletonLibrary.Contains(Name(CarIds[i])))
                {
                    SkeletonLibrary.Register(Build(CarIds[i]));
                }
            }
        }

        return SkeletonLibrary.TryGet(name, out SkeletonData data) ? data : null;
    }

    private static SkeletonData Build(int idVehicle)
    {
        var data = new SkeletonData(Name(idVehicle));
        data.AddBone(Root);
        data.AddBone(Body, Root, attachment: new Attachment(Sprites.Get(ArtNames.CarSkin(idVehicle, 0))));
        IReadOnlyList<string> skins = StringHelper.CAR_SKIN_NAME;
        for (int s = 0; s < skins.Count; s++)
        {
            data.AddSkin(skins[s]).SetAttachment(Body, new Attachment(Sprites.Get(ArtNames.CarSkin(idVehicle, s))));
        }

        var sky = new Vector2(SkyScale, SkyScale);
        var lift = new Vector2(0f, SkyLift);
        data.AddAnimation(Normal, 1.2f)
            .Translate(Body, (0f, Vector2.Zero), (0.6f, new Vector2(0f, 0.015f)), (1.2f, Vector2.Zero));
        data.AddAnimation(Float, 1.6f)
            .Scale(Root, (0f, sky), (1.6f, sky))
            .Translate(Root, (0f, lift), (0.8f, lift + new Vector2(0f, 0.06f)), (1.6f, lift));
        data.AddAnimation(GoUp, ChangeTime)
            .Scale(Root, KeyCurve.Linear, (0f, Vector2.One), (ChangeTime, sky))
            .Translate(Root, (0f, Vector2.Zero), (ChangeTime, lift));
        data.AddAnimation(GoDown, ChangeTime)
            .Scale(Root, (0f, sky), (ChangeTime, Vector2.One))
            .Translate(Root, (0f, lift), (ChangeTime, Vector2.Zero));
        return data;
    }
}
