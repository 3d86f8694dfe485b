using System.Numerics;
using Engine.Rendering;
using Engine.Skeletal;
using Game.Data.Art;

namespace Game.Enemies.Bosses;

/// <summary>
/// The bosses' skeletons, made from the art book's pictures once per process: the jeeps (a body that leans into its
/// turns and bobs as it runs, a turret bone the boss aims, a broken skin), the gunship (a hull that flies, idle lights,
/// a gun bone per gun slot that kicks as it fires, three hull skins and their change animations), the launcher and
/// the rocket (one skin and one flame per colour).
/// </summary>
public static class BossSkeletons
{
    public const string Body = "body";
    public const string Gun = "gun";
    public const string Light = "light";
    public const string Rocket = "rocket";
    public const string SkinBreak = "break";
    public const string GoLeft = "go_left";
    public const string GoRight = "go_right";
    public const string GoLeft2 = "go_left_2";
    public const string GoRight2 = "go_right_2";
    public const string GoLeft2End = "go_left_2_end";
    public const string GoRight2End = "go_right_2_end";
    public const string Run = "run";
    public const string Shoot = "shoot";
    public const string LauncherName = "boss_launcher";
    public const string RocketName = "boss_rocket";
    public const string ShootStart = "shoot_start";
    public const string ShootEnd = "shoot_end";

    /// <summary>The Helios bosses, classic and H, by boss id.</summary>
    public static readonly IdBoss[] HeliosIds = [IdBoss.MINI_BOSS_1, IdBoss.BOSS_3, IdBoss.BOSS_4, IdBoss.BOSS_6];

    /// <summary>The gunship's gun slots, in its own units from its centre: four under the wings and one under the nose.</summary>
    public static readonly Vector2[] DfaGunSlots = [new(-1.2f, -0.5f), new(-0.6f, -0.9f), new(0.6f, -0.9f), new(1.2f, -0.5f), new(0f, -1.3f)];

    /// <summary>The gunship's launcher seats, for slots 5 and 6.</summary>
    public static readonly Vector2[] DfaLauncherSeats = [new(-0.85f, 0.2f), new(0.85f, 0.2f)];

    public static readonly string[] RocketSkins = ["green", "red", "yellow"];
    public static readonly string[] RocketAnimations = ["shark_green", "shark_red", "shark_yellow"];

    public static string JeepName(int idBoss) => "boss_jeep_" + idBoss;

    public static string DfaName => "boss_dfa";

    public static string HeliosName(IdBoss id) => "boss_helios_" + (int)id;

    /// <summary>Registers every boss skeleton the first time it is asked for in this process.</summary>
    public static void EnsureRegistered()
    {
        if (SkeletonLibrary.Contains(LauncherName))
        {
            return;
        }

        SkeletonLibrary.Register(Jeep((int)IdBoss.BOSS_1));
        SkeletonLibrary.Register(Jeep((int)IdBoss.BOSS_TUT));
        SkeletonLibrary.Register(Dfa());
        foreach (IdBoss id in HeliosIds)
        {
            SkeletonLibrary.Register(Helios(id));
        }

        SkeletonLibrary.Register(Flame(RocketName, ArtNames.BossRocket(TypeRocketDFA.Red)));
        SkeletonLibrary.Register(Flame(LauncherName, ArtNames.BossRocket(TypeRocketDFA.Red)));
    }

    /// <summary>The art book's picture, or a plain shape of the size when the book has not drawn it (tests without art).</summary>
    public static Sprite Picture(string name, Vector2 size) => Sprites.Contains(name) ? Sprites.Get(name) : Sprite.FromShape(name, ShapeKind.Rectangle, size);

    private static SkeletonData Jeep(int idBoss)
    {
        Sprite body = Picture(ArtNames.Boss(idBoss), new Vector2(2.2f, 2.7f));
        var data = new SkeletonData(JeepName(idBoss));
        data.AddBone(Body, attachment: new Attachment(body));
        data.AddBone(Gun, Body, new Vector2(0f, -0.1f), attachment: new Attachment(Picture(ArtNames.BossGun(idBoss), new Vector2(0.7f, 1.2f))));
        data.AddSkin(SkinBreak).SetColor(Body, new Color(0.62f, 0.5f, 0.45f, 1f));
        Turns(data, 8f, 12f, 0.5f, 0.05f);
        data.AddAnimation(Shoot, 0.15f).Translate(Gun, (0f, Vector2.Zero), (0.05f, new Vector2(0f, 0.12f)), (0.15f, Vector2.Zero));
        return data;
    }

    private static SkeletonData Dfa()
    {
        int id = (int)IdBoss.BOSS_2;
        Sprite hull = Picture(ArtNames.Boss(id), new Vector2(3f, 3f));
        Sprite barrel = Picture(ArtNames.BossGun(id), new Vector2(0.5f, 0.8f));
        var data = new SkeletonData(DfaName);
        data.AddBone(Body, attachment: new Attachment(hull));
        data.AddBone(Light, Body, attachment: new Attachment(Picture(ArtNames.FxGlow, new Vector2(1f, 1f)), scale: new Vector2(1.6f, 1.6f), color: new Color(1f, 0.85f, 0.3f, 0.7f)));
        for (int slot = 0; slot < DfaGunSlots.Length; slot++)
        {
            data.AddBone(BossDFAAniController.GunAnimationBySlot[slot], Body, DfaGunSlots[slot], attachment: new Attachment(barrel, scale: new Vector2(0.6f, 0.6f)));
        }

        data.AddSkin("pattern_1");
        data.AddSkin("pattern_2").SetColor(Body, new Color(0.85f, 0.72f, 0.62f, 1f));
        data.AddSkin("pattern_3").SetColor(Body, new Color(0.7f, 0.45f, 0.4f, 1f));
        data.AddAnimation("fly", 1.2f).Translate(Body, KeyCurve.Linear, (0f, Vector2.Zero), (0.6f, new Vector2(0f, 0.08f)), (1.2f, Vector2.Zero));
        data.AddAnimation("idle_light_1", 1.4f).Tint(Light, (0f, new Color(1f, 1f, 1f, 0f)), (0.5f, new Color(1f, 1f, 1f, 0.8f)), (1.4f, new Color(1f, 1f, 1f, 0f)));
        data.AddAnimation("idle_light_2", 1.8f).Tint(Light, (0f, new Color(1f, 1f, 1f, 0f)), (0.3f, new Color(1f, 1f, 1f, 0.5f)), (0.6f, new Color(1f, 1f, 1f, 0f)), (1f, new Color(1f, 1f, 1f, 0.6f)), (1.8f, new Color(1f, 1f, 1f, 0f)));
        data.AddAnimation("change_skin_2", 1f).Scale(Body, (0f, Vector2.One), (0.2f, new Vector2(1.08f, 1.08f)), (0.5f, new Vector2(0.96f, 0.96f)), (1f, Vector2.One));
        data.AddAnimation("change_skin_3", 1.2f).Scale(Body, (0f, Vector2.One), (0.25f, new Vector2(1.1f, 1.1f)), (0.6f, new Vector2(0.94f, 0.94f)), (1.2f, Vector2.One));
        data.AddAnimation("shoot_machine_gun", 0.1f);
        for (int slot = 0; slot < DfaGunSlots.Length; slot++)
        {
            string bone = BossDFAAniController.GunAnimationBySlot[slot];
            data.AddAnimation(bone, 0.1f).Translate(bone, (0f, Vector2.Zero), (0.03f, new Vector2(0f, 0.1f)), (0.1f, Vector2.Zero));
        }

        return data;
    }

    /// <summary>
    /// A Helios boss: its body leans into its turns and bobs as it runs, a reactor light under it swells through the
    /// rocket wind-up, pulses while launching and fades at the end; its broken skin darkens the body.
    /// </summary>
    private static SkeletonData Helios(IdBoss id)
    {
        Sprite body = Picture(ArtNames.Boss(id), new Vector2(3f, 3f));
        var data = new SkeletonData(HeliosName(id));
        data.AddBone(Body, attachment: new Attachment(body));
        data.AddBone(Light, Body, new Vector2(0f, -0.4f), attachment: new Attachment(Picture(ArtNames.FxGlow, new Vector2(1f, 1f)), scale: new Vector2(1.2f, 1.2f), color: new Color(0.55f, 0.85f, 1f, 0.8f)));
        data.AddSkin(SkinBreak).SetColor(Body, new Color(0.6f, 0.52f, 0.55f, 1f));
        Turns(data, 6f, 10f, 0.8f, 0.08f);
        data.AddAnimation(ShootStart, 1.5f).Tint(Light, (0f, new Color(1f, 1f, 1f, 0f)), (1.5f, new Color(1f, 1f, 1f, 0.9f)));
        data.AddAnimation(Shoot, 0.3f).Tint(Light, (0f, new Color(1f, 1f, 1f, 0.9f)), (0.15f, new Color(1f, 1f, 1f, 0.5f)), (0.3f, new Color(1f, 1f, 1f, 0.9f)));
        data.AddAnimation(ShootEnd, 0.4f).Tint(Light, (0f, new Color(1f, 1f, 1f, 0.9f)), (0.4f, new Color(1f, 1f, 1f, 0f)));
        return data;
    }

    /// <summary>A launcher or a rocket: its body in the colour of its skin, and a flame that flickers in each colour's rhythm.</summary>
    private static SkeletonData Flame(string name, string defaultPicture)
    {
        var data = new SkeletonData(name);
        data.AddBone(Rocket, attachment: new Attachment(Picture(defaultPicture, new Vector2(0.5f, 1.25f))));
        for (int i = 0; i < RocketSkins.Length; i++)
        {
            data.AddSkin(RocketSkins[i]).SetAttachment(Rocket, new Attachment(Picture(ArtNames.BossRocket((TypeRocketDFA)i), new Vector2(0.5f, 1.25f))));
            float beat = 0.2f + (i * 0.1f);
            data.AddAnimation(RocketAnimations[i], beat).Scale(Rocket, (0f, Vector2.One), (beat / 2f, new Vector2(1.05f, 0.95f)), (beat, Vector2.One));
        }

        return data;
    }

    /// <summary>The short and wide turns (leaning the body by the degrees given) and the run loop that bobs it.</summary>
    private static void Turns(SkeletonData data, float lean, float wide, float runTime, float bob)
    {
        Lean(data.AddAnimation(GoLeft, 0.4f), lean);
        Lean(data.AddAnimation(GoRight, 0.4f), -lean);
        data.AddAnimation(GoLeft2, 1f).Rotate(Body, (0f, 0f), (0.3f, wide), (1f, wide));
        data.AddAnimation(GoRight2, 1f).Rotate(Body, (0f, 0f), (0.3f, -wide), (1f, -wide));
        data.AddAnimation(GoLeft2End, 0.3f).Rotate(Body, (0f, wide), (0.3f, 0f));
        data.AddAnimation(GoRight2End, 0.3f).Rotate(Body, (0f, -wide), (0.3f, 0f));
        data.AddAnimation(Run, runTime).Translate(Body, (0f, Vector2.Zero), (runTime / 2f, new Vector2(0f, bob)), (runTime, Vector2.Zero));
    }

    private static void Lean(AnimationData animation, float degrees) =>
        animation.Rotate(Body, (0f, 0f), (0.2f, degrees), (0.4f, 0f));
}
