using System.Globalization;
using Engine.Rendering;
using Game.Car;
using Game.Core;

namespace Game.Data.Art;

/// <summary>
/// The names under which <see cref="ArtBook"/> registers every picture in the engine's sprite book. Ids are the
/// game's id enums (<see cref="IdVehicle"/>, <see cref="IdDrone"/>, <see cref="IdAvatar"/>, <see cref="IdPickUp"/>,
/// <see cref="IdGunSet"/>, <see cref="IdItemInGame"/>, <see cref="IdEnemy"/>, <see cref="IdBoss"/>,
/// <see cref="TypeGift"/>, <see cref="TypeZone"/>, <see cref="IdJobBase"/>, <see cref="IdWeapon"/>); each name
/// also takes the id's number, for callers that hold one as an int.
/// World pictures are 64 pixels to the unit (a car is one unit wide, a lane 1.2). Cars, traffic and ground bosses
/// face up the road; bullets face up too, as a bullet flies along its up axis; missiles, boss rockets and flying
/// bosses face down the road at the car. Pivots are the centre unless a helper says otherwise.
/// </summary>
public static class ArtNames
{
    /// <summary>Skins drawn per car, one per skeleton skin name; skin 0 is the car's own look.</summary>
    public static int CarSkinCount => StringHelper.CAR_SKIN_NAME.Count;

    /// <summary>Drone rank badges are drawn for ranks 1 to this.</summary>
    public const int DroneRankCount = 5;

    /// <summary>Drone rank slot pictures: 0-4 levels of the rank filled, and 5 for a completed rank.</summary>
    public const int DroneLevelCount = 6;

    /// <summary>Boss avatars are drawn for indexes 0 to this minus one.</summary>
    public const int BossAvatarCount = 11;

    /// <summary>Rival avatars are indexes 0-24 (the same faces as <see cref="IdAvatar.AVATAR1"/> to AVATAR25), and -1 for the default face.</summary>
    public const int RivalAvatarCount = IdAvatar.AVATAR25 - IdAvatar.AVATAR1 + 1;

    /// <summary>Zones with a look of their own: every <see cref="TypeZone"/>.</summary>
    public const int ZoneCount = (int)TypeZone.FOREST + 1;

    /// <summary>The mission car carries one of the mission items: one look per <see cref="IndexMission"/>.</summary>
    public const int MissionItemCount = (int)IndexMission.TROPICAL_MASK + 1;

    /// <summary>Roadside decorations drawn per zone.</summary>
    public const int DecorationsPerZone = 3;

    /// <summary>Roadside scenery pieces per zone: one for each decoration id, 0 to 8.</summary>
    public const int SceneryPiecesPerZone = 9;

    /// <summary>Roadside lamps per zone.</summary>
    public const int SceneryLampsPerZone = 4;

    /// <summary>Volcano rocks drawn.</summary>
    public const int VolcanoRockCount = 6;

    /// <summary>Number badges are drawn for counts 0 (a plain dot) to this; a higher count shows "9+".</summary>
    public const int NumberBadgeMax = 10;

    public const string BlinkerOn = "blinker_on";
    public const string BlinkerOff = "blinker_off";

    public const string CarShadow = "car_shadow";
    public const string Headlight = "fx_headlight";

    public const string BossDrone = "boss_drone";
    public const string BossLauncher = "boss_launcher";

    public const string DroneLocked = "drone_locked";

    public const string IconCoin = "icon_coin";
    public const string IconGem = "icon_gem";
    public const string IconGear = "icon_gear";
    public const string IconFuel = "icon_fuel";
    public const string IconFuelMax = "icon_fuel_max";
    public const string IconFuelUnlimited = "icon_fuel_unlimited";
    public const string IconLock = "icon_lock";
    public const string IconTick = "icon_tick";
    public const string IconCross = "icon_cross";

    /// <summary>Two red strokes across a whole picture: what was beaten, crossed out.</summary>
    public const string MarkStruck = "mark_struck";
    public const string IconStar = "icon_star";
    public const string IconStarEmpty = "icon_star_empty";
    public const string IconArrowUp = "icon_arrow_up";
    public const string IconArrowDown = "icon_arrow_down";
    public const string IconX2 = "icon_x2";
    public const string IconX2Coin = "icon_x2_coin";
    public const string IconMagnet = "icon_magnet";
    public const string IconNitro = "icon_nitro";
    public const string IconShield = "icon_shield";
    public const string IconHeart = "icon_heart";
    public const string IconXp = "icon_xp";
    public const string IconPiggy = "icon_piggy";
    public const string IconMission = "icon_mission";
    public const string IconJob = "icon_job";
    public const string IconJobWaiting = "icon_job_waiting";
    public const string IconUnknown = "icon_unknown";
    public const string IconPlus = "icon_plus";
    public const string IconVideo = "icon_video";
    public const string IconChest = "icon_chest";
    public const string IconDroneBox = "icon_drone_box";
    public const string IconSettings = "icon_settings";
    public const string IconTrophy = "icon_trophy";
    public const string IconMap = "icon_map";
    public const string IconCalendar = "icon_calendar";
    public const string IconClock = "icon_clock";
    public const string IconSkull = "icon_skull";
    public const string IconFever1 = "icon_fever1";
    public const string IconFever2 = "icon_fever2";
    public const string IconMusic = "icon_music";
    public const string IconSound = "icon_sound";
    public const string IconBack = "icon_back";

    public const string TabLab = "tab_lab";
    public const string TabCrew = "tab_crew";
    public const string TabLobby = "tab_lobby";
    public const string TabRanking = "tab_ranking";
    public const string TabShop = "tab_shop";

    public const string ButtonPurple = "button_purple";
    public const string ButtonGray = "button_gray";
    public const string ButtonYellow = "button_yellow";
    public const string ButtonGreen = "button_green";
    public const string ButtonBlue = "button_blue";
    public const string ButtonRed = "button_red";
    public const string ButtonSelected = "button_selected";
    public const string ButtonUnselected = "button_unselected";

    public const string LevelBadge = "badge_level";
    public const string MissionAvailable = "mission_available";
    public const string MissionUnavailable = "mission_unavailable";
    public const string Fever1Unlock = "fever1_unlock";
    public const string Fever2Unlock = "fever2_unlock";
    public const string PanelFrame = "panel_frame";
    public const string BarBack = "bar_back";
    public const string BarFill = "bar_fill";

    public const string WarningMissile = "warning_missile";
    public const string WarningLane = "warning_lane";
    public const string RoadBarrier = "road_barrier";

    public const string FxExplosion = "fx_explosion";
    public const string FxSpark = "fx_spark";
    public const string FxSmoke = "fx_smoke";
    public const string FxGlow = "fx_glow";
    public const string FxFire = "fx_fire";
    public const string FxIce = "fx_ice";
    public const string FxShield = "fx_shield";
    public const string FxMagnetField = "fx_magnet_field";
    public const string FxLightning = "fx_lightning";
    public const string FxHalo = "fx_halo";
    public const string FxDragon = "fx_dragon";
    public const string FxTempest = "fx_tempest";

    /// <summary>Repeat-wrapped beam textures (drawn along their height) and the freeze drone's frost over the road.</summary>
    public const string FxBeamPlasma = "fx_beam_plasma";
    public const string FxBeamCutter = "fx_beam_cutter";
    public const string FxBeamDragon = "fx_beam_dragon";
    public const string FxFrost = "fx_frost";

    public static string Car(int idVehicle) => "car_" + N(idVehicle);

    public static string Car(IdVehicle id) => Car((int)id);

    /// <summary>A car in one of its skins; skin 0 is the same picture as <see cref="Car"/>.</summary>
    public static string CarSkin(int idVehicle, int skinIndex) => "car_" + N(idVehicle) + "_skin" + N(skinIndex);

    public static string CarSkin(IdVehicle id, int skinIndex) => CarSkin((int)id, skinIndex);

    /// <summary>The gun set's shop icon.</summary>
    public static string GunSet(int idGunSet) => "gunset_" + N(idGunSet);

    public static string GunSet(IdGunSet id) => GunSet((int)id);

    /// <summary>The plinth a car's gun of this set stands on; the main gun's, or the side guns' when <paramref name="side"/>.</summary>
    public static string GunPlinth(int idGunSet, bool side) => "gun_" + N(idGunSet) + (side ? "_side" : "_main") + "_plinth";

    /// <summary>The turning head of a car's gun of this set; drawn light so the tier tint colours it.</summary>
    public static string GunHead(int idGunSet, bool side) => "gun_" + N(idGunSet) + (side ? "_side" : "_main") + "_head";

    /// <summary>The plinth drawn for a gun firing one (tier 0), two (1) or three and more (2) bullets; tier 0 is <see cref="GunPlinth(int, bool)"/>.</summary>
    public static string GunPlinth(int idGunSet, bool side, int tier) => tier <= 0 ? GunPlinth(idGunSet, side) : GunPlinth(idGunSet, side) + "_" + N(tier);

    /// <summary>The gun head of a bullet-count tier, as <see cref="GunPlinth(int, bool, int)"/>.</summary>
    public static string GunHead(int idGunSet, bool side, int tier) => tier <= 0 ? GunHead(idGunSet, side) : GunHead(idGunSet, side) + "_" + N(tier);

    /// <summary>Gun tiers drawn per gun set and side: one, two, or three and more bullets.</summary>
    public const int GunTierCount = 3;

    /// <summary>The small white mark on a gun piece that the bullet kind's colour tints.</summary>
    public const string GunSign = "gun_sign";

    public static string Bullet(int idWeapon) => "bullet_" + N(idWeapon);

    public static string Bullet(IdWeapon id) => Bullet((int)id);

    public static string Avatar(int idAvatar) => "avatar_" + N(idAvatar);

    public static string Avatar(IdAvatar id) => Avatar((int)id);

    /// <summary>A rival's face by avatar index (0-24, the same faces as <see cref="IdAvatar.AVATAR1"/> to AVATAR25); -1 is the default face.</summary>
    public static string AvatarRival(int index) => index < 0 ? "avatar_rival_default" : "avatar_rival_" + N(index);

    public static string AvatarBoss(int index) => "avatar_boss_" + N(index);

    /// <summary>The drone as it flies beside the car in a run.</summary>
    public static string Drone(int idDrone) => "drone_" + N(idDrone);

    public static string Drone(IdDrone id) => Drone((int)id);

    /// <summary>The drone's large picture for the crew screen, the box result and the HUD.</summary>
    public static string DroneBig(int idDrone) => "drone_big_" + N(idDrone);

    public static string DroneBig(IdDrone id) => DroneBig((int)id);

    public static string DroneRank(int rank) => "drone_rank_" + N(rank);

    /// <summary>A drone rank slot with <paramref name="filled"/> levels of five (5 is the completed rank).</summary>
    public static string DroneLevel(int filled) => "drone_level_" + N(filled);

    /// <summary>The pick-up's icon in the lab.</summary>
    public static string PickUp(int idPickUp) => "pickup_" + N(idPickUp);

    public static string PickUp(IdPickUp id) => PickUp((int)id);

    /// <summary>The pick-up object that falls down the road in a run.</summary>
    public static string ItemInGame(int idItemInGame) => "item_" + N(idItemInGame);

    public static string ItemInGame(IdItemInGame id) => ItemInGame((int)id);

    /// <summary>The lit frame a blinking pick-up (<see cref="IdItemInGame.DRONE"/>, <see cref="IdItemInGame.FEVER"/>) shows in turn with <see cref="ItemInGame"/>.</summary>
    public static string ItemInGameLit(int idItemInGame) => "item_" + N(idItemInGame) + "_lit";

    public static string ItemInGameLit(IdItemInGame id) => ItemInGameLit((int)id);

    /// <summary>An enemy's look; <see cref="EnemyVariantCount"/> says how many variants it has.</summary>
    public static string Enemy(int idEnemy, int variant = 0) => "enemy_" + N(idEnemy) + "_" + N(variant);

    public static string Enemy(IdEnemy id, int variant = 0) => Enemy((int)id, variant);

    /// <summary>An enemy's turning gun, drawn apart so it can aim at the car; it points down with its pivot on the turret.</summary>
    public static string EnemyGun(IdEnemy id) => "enemy_" + N((int)id) + "_gun";

    /// <summary>The glow an exploding car's charge gives off while it drives.</summary>
    public static string EnemyCharge(IdEnemy id) => "enemy_" + N((int)id) + "_charge";

    /// <summary>A road trap (see <see cref="Traps"/>) in a zone's look: the trap's variant is its zone.</summary>
    public static string Trap(int idEnemy, int zone) => Enemy(idEnemy, zone);

    /// <summary>What a trap leaves on the road once it is hit.</summary>
    public static string TrapWreck(int idEnemy, int zone) => "enemy_" + N(idEnemy) + "_wreck_" + N(zone);

    /// <summary>
    /// How many looks the art book drew for an enemy (variants 0, 1, ... registered in a row): the zone looks of a
    /// trap, the colours of road cars, the three rival halos, one car per mission item for the mission car, the post
    /// and beam of the laser barrier; 0 for an id with no look, or before the art is registered.
    /// </summary>
    public static int EnemyVariantCount(int idEnemy)
    {
        int count = 0;
        while (Sprites.Contains(Enemy(idEnemy, count)))
        {
            count++;
        }

        return count;
    }

    /// <summary>The road traps, whose look follows the zone.</summary>
    public static readonly IdEnemy[] Traps =
        [IdEnemy.ENEMY_TRAP1, IdEnemy.ENEMY_TRAP2, IdEnemy.ENEMY_TRAP1_1, IdEnemy.ENEMY_TRAP1_2, IdEnemy.ENEMY_TRAP2_1];

    public static string Boss(int idBoss) => "boss_" + N(idBoss);

    public static string Boss(IdBoss id) => Boss((int)id);

    /// <summary>The boss's turning gun, drawn apart so it can aim at the car; its pivot is the turret's centre.</summary>
    public static string BossGun(int idBoss) => "boss_" + N(idBoss) + "_gun";

    /// <summary>A rocket of the flying gunship boss by its <see cref="TypeRocketDFA"/>: green and red can be shot down, yellow cannot.</summary>
    public static string BossRocket(int colour) => "boss_rocket_" + N(colour);

    public static string BossRocket(TypeRocketDFA colour) => BossRocket((int)colour);

    public static string RewardIcon(int typeGift) => "reward_" + N(typeGift);

    public static string RewardIcon(TypeGift typeGift) => RewardIcon((int)typeGift);

    /// <summary>The zone's road tile: five lanes with their markings and both roadsides, seamless top to bottom.</summary>
    public static string ZoneBackground(int zone) => "bg_zone_" + N(zone);

    public static string ZoneBackground(TypeZone zone) => ZoneBackground((int)zone);

    public static string ZoneDecoration(int zone, int index) => "deco_" + N(zone) + "_" + N(index);

    /// <summary>Roadside scenery piece <paramref name="idDecorate"/> (0 sewer left to 8 bridge) of the zone.</summary>
    public static string Scenery(int zone, int idDecorate) => "scenery_" + N(zone) + "_" + N(idDecorate);

    /// <summary>Lamp <paramref name="idLight"/> (0-3) beside the zone's road, without its glow.</summary>
    public static string SceneryLamp(int zone, int idLight) => "scenery_lamp_" + N(zone) + "_" + N(idLight);

    /// <summary>A speck of the zone's drifting background effect (data motes, dust, snow, fog, embers, leaves).</summary>
    public static string SceneryMote(int zone) => "scenery_mote_" + N(zone);

    /// <summary>A rock thrown by the volcano of the second fever, 0-5.</summary>
    public static string VolcanoRock(int index) => "volcano_rock_" + N(index);

    /// <summary>A car crossing the volcano zone's bridge, 0 or 1.</summary>
    public static string BridgeCar(int index) => "bridge_car_" + N(index);

    /// <summary>The coloured glow of the zone's roadside lights.</summary>
    public static string ZoneLight(int zone) => "light_" + N(zone);

    /// <summary>The sign that warns of a trap ahead in the zone.</summary>
    public static string TrapWarning(int zone) => "warning_trap_" + N(zone);

    public static string MapPreview(int zone) => "map_preview_" + N(zone);

    public static string MissionIcon(int indexMission) => "mission_" + N(indexMission);

    public static string JobIcon(int jobCode) => "job_" + N(jobCode);

    public static string JobIcon(IdJobBase job) => JobIcon((int)job);

    /// <summary>A heap of gems for the gem shop, from a small pouch (0) to a vault (5).</summary>
    public static string GemPack(int size) => "pack_gem_" + N(size);

    /// <summary>A heap of gear for the shop, from a few (0) to a crate (3).</summary>
    public static string GearPack(int size) => "pack_gear_" + N(size);

    /// <summary>The red badge showing a count; 0 is a plain dot and counts above nine show "9+".</summary>
    public static string NumberBadge(int count) => "badge_" + N(Math.Clamp(count, 0, NumberBadgeMax));

    /// <summary>A digit of the continue panel's countdown, 1 to 5.</summary>
    public static string CountDownDigit(int digit) => "countdown_" + N(digit);

    /// <summary>A ranking medal for places 1 to 3; other places use <see cref="LevelBadge"/>.</summary>
    public static string RankMedal(int place) => "medal_" + N(place);

    /// <summary>A falling stone of the volcano zone, 0-5.</summary>
    public static string Rock(int index) => "rock_" + N(index);

    /// <summary>A cloud of the bonus-level sky, 0-2.</summary>
    public static string Cloud(int index) => "cloud_" + N(index);

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);
}
