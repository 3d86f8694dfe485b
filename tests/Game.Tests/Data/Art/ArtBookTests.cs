/*
 * Checks that the art book draws and registers a picture for each name the ArtNames helpers give,
 * and that the pictures have the right size, differ where they must and tile without a seam. Tests
 * that look at pictures create a HeadlessHost first and then call ArtBook.RegisterAll, because a
 * new host starts with no sprites registered. NameGroups lists the expected names by group, while
 * EnemyIds, TrapIds and Looks state the expected ids and variant counts separately from the
 * helpers under test.
 */
using System.Reflection;
using Engine.Hosting;
using Engine.Rendering;
using Game.Data;
using Game.Data.Art;

namespace Game.Tests.Data.Art;

public sealed class ArtBookTests
{
    /// <summary>
    /// The ids that must have art. The gaps, such as 11, 12 and 35 to 37, are deliberate: another
    /// test requires those ids to have no variants. A new enemy needs its id here and, if it has
    /// more than one look, a case in Looks.
    /// </summary>
    private static readonly int[] EnemyIds =
    [
        1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 13, 14, 15, 16, 17, 18, 19, 20, 21, 22, 23, 24, 25, 26, 27, 28, 29, 30, 31, 32, 33,
        34, 38, 39, 40, 41,
    ];

    /// <summary>
    /// A subset of EnemyIds; each has seven looks, indexed by zones 0 to 6.
    /// </summary>
    private static readonly int[] TrapIds = [7, 8, 29, 30, 39];

    /// <summary>
    /// Passes only the group keys, so each group runs as its own case and looks up its names again
    /// in the test.
    /// </summary>
    public static TheoryData<string> Groups() => new(NameGroups().Keys);

    // Traps: one look per zone; road cars and rivals: three; the mission car: one per mission item; the laser: post and beam.
    private static int Looks(int idEnemy) => idEnemy switch
    {
        7 or 8 or 29 or 30 or 39 => 7,
        1 or 25 or 26 or 31 or 32 or 33 or 13 or 28 => 3,
        27 => 12,
        41 => 2,
        _ => 1,
    };

    [Theory]
    [MemberData(nameof(Groups))]
    public void EveryNameTheHelpersGiveForTheIdRangesIsRegistered(string group)
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        // Gathers the missing names first, so that a failure lists them together and does not stop
        // at the first.
        string[] missing = NameGroups()[group].Where(n => !Sprites.Contains(n)).ToArray();

        Assert.Empty(missing);
    }

    [Fact]
    public void EveryRegisteredPictureHasPaintAndFitsItsTexture()
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        foreach (string name in ArtBook.Names)
        {
            Sprite sprite = Sprites.Get(name);
            Texture texture = Assert.IsType<Texture>(sprite.Texture);
            // The region is in texture pixels, so its far edges may touch the texture's width and
            // height but not pass them.
            Assert.True(sprite.Region.XMax <= texture.Width && sprite.Region.YMax <= texture.Height, name);
            Assert.True(HasOpaquePixel(texture), name + " is fully transparent");
            // Zone backgrounds may be up to 512 pixels a side, other pictures only 256.
            int limit = name.StartsWith("bg_zone_", StringComparison.Ordinal) ? 512 : 256;
            Assert.True(texture.Width <= limit && texture.Height <= limit, name + " is larger than " + limit + " pixels");
        }
    }

    [Fact]
    public void WorldPicturesHaveTheSizesOfTheRoad()
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        for (int car = 10; car <= 18; car++)
        {
            Sprite s = Sprites.Get(ArtNames.Car(car));
            // Cars are one world unit wide, to three decimals; only their length may vary.
            Assert.Equal(1f, s.Size.X, 3);
            Assert.InRange(s.Size.Y, 1.5f, 2f);
        }

        foreach (int id in EnemyIds)
        {
            for (int v = 0; v < ArtNames.EnemyVariantCount(id); v++)
            {
                float width = Sprites.Get(ArtNames.Enemy(id, v)).Size.X;
                // Enemies 14 and 34 may be up to 2.5 units wide. The others must fit one lane,
                // with 0.01 of slack for rounding.
                float max = id is 14 or 34 ? 2.5f : RoadTileLayout.LaneWidth + 0.01f;
                Assert.True(width <= max, ArtNames.Enemy(id, v) + " is " + width + " units wide");
            }
        }

        for (int boss = 100; boss <= 110; boss++)
        {
            Assert.InRange(Sprites.Get(ArtNames.Boss(boss)).Size.X, 1.9f, 4f);
        }

        for (int zone = 0; zone <= 6; zone++)
        {
            Sprite bg = Sprites.Get(ArtNames.ZoneBackground(zone));
            // The picture must cover exactly one layout tile; a smaller one would leave gaps
            // between tiles placed at that spacing.
            Assert.Equal(RoadTileLayout.TileWidth, bg.Size.X, 3);
            Assert.Equal(RoadTileLayout.TileHeight, bg.Size.Y, 3);
        }
    }

    [Fact]
    public void PicturesMeantToTellThingsApartAllDiffer()
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        // Range takes a start and a count, so (10, 9) means cars 10 to 18. Skins of all these cars
        // go into one call, so a skin must differ from those of other cars too.
        AssertAllDiffer(Enumerable.Range(10, 9).SelectMany(car => Enumerable.Range(0, ArtNames.CarSkinCount).Select(s => ArtNames.CarSkin(car, s))));
        AssertAllDiffer(Enumerable.Range(1000, 25).Select(ArtNames.Avatar));
        AssertAllDiffer(Enumerable.Range(100, 7).Select(ArtNames.PickUp));
        AssertAllDiffer(Enumerable.Range(50, 11).Select(ArtNames.Drone));
        AssertAllDiffer(Enumerable.Range(100, 11).Select(ArtNames.Boss));
        AssertAllDiffer(Enumerable.Range(0, 7).Select(ArtNames.ZoneBackground));
        foreach (int trap in TrapIds)
        {
            // Each trap is compared only with itself across the zones; two different traps are not
            // compared with each other.
            AssertAllDiffer(Enumerable.Range(0, 7).Select(z => ArtNames.Trap(trap, z)));
        }
    }

    [Fact]
    public void SecondNamesShowTheSamePictureAsTheFirst()
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        // Same asks for one shared texture object, not merely equal pixels: a second name must not
        // cost a second drawing.
        Assert.Same(Sprites.Get(ArtNames.CarSkin(12, 0)).Texture, Sprites.Get(ArtNames.Car(12)).Texture);
        Assert.Same(Sprites.Get(ArtNames.Avatar(1007)).Texture, Sprites.Get(ArtNames.AvatarRival(7)).Texture);
        Assert.Same(Sprites.Get(ArtNames.IconCoin).Texture, Sprites.Get(ArtNames.RewardIcon(0)).Texture);
        // Index -1 is a valid rival avatar with a picture of its own, not a clamp to 0.
        Assert.NotSame(Sprites.Get(ArtNames.AvatarRival(-1)).Texture, Sprites.Get(ArtNames.AvatarRival(0)).Texture);
    }

    [Fact]
    public void NameHelpersClampAndRefuseWhereDocumented()
    {
        // Only names are compared here, so no host or registration is needed. 37 clamps down to
        // the highest badge and -3 up to 0; a trap's zone is simply the enemy's variant number.
        Assert.Equal(ArtNames.NumberBadge(ArtNames.NumberBadgeMax), ArtNames.NumberBadge(37));
        Assert.Equal(ArtNames.NumberBadge(0), ArtNames.NumberBadge(-3));
        Assert.Equal(ArtNames.Enemy(8, 4), ArtNames.Trap(8, 4));
    }

    [Fact]
    public void EveryEnemyHasItsLooksAndUnknownIdsNone()
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        // An unknown id reports zero variants, so a loop over its variants does nothing.
        Assert.All(new[] { 0, 11, 12, 35, 36, 37, 42 }, id => Assert.Equal(0, ArtNames.EnemyVariantCount(id)));
        // Looks is written out by hand, so a changed count in ArtNames fails here until both
        // agree.
        Assert.All(EnemyIds, id => Assert.True(ArtNames.EnemyVariantCount(id) == Looks(id), "enemy " + id + ": " + ArtNames.EnemyVariantCount(id)));
        Assert.All(TrapIds, id => Assert.Equal(7, ArtNames.EnemyVariantCount(id)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(37)]
    [InlineData(256)]
    [InlineData(511)]
    public void ZoneTilesRepeatTopToBottomWithoutASeam(int scroll)
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();

        for (int zone = 0; zone <= 6; zone++)
        {
            Texture tile = ArtBook.ZoneTexture(zone)!;
            Assert.True(tile.Repeat);

            // Painting the tile slid down must give the tile rolled down: anything cut at the bottom edge
            // and not carried over to the top would break that, and show as a seam on the scrolling road.
            // A slide of one row puts the last row on top, so the new first row must continue the old last one.
            var slid = new Texture("slid", tile.Width, tile.Height);
            // Paints straight into a fresh texture, since the book holds only the unscrolled tile.
            ZoneArt.DrawTile(new Painter(slid), (TypeZone)zone, scroll);
            int worst = 0;
            for (int y = 0; y < tile.Height; y++)
            {
                // The remainder in C# keeps the sign, so the height is added before the second
                // one. With a height of 512 and a slide of 37, row 0 gives -37, then 475: the row
                // that rolled over from the bottom.
                int from = ((y - scroll) % tile.Height + tile.Height) % tile.Height;
                worst = Math.Max(worst, RowDifference(slid, y, tile, from));
            }

            // A channel may be off by up to 3 of 255, so small rounding differences pass while a
            // cut shape does not.
            Assert.True(worst <= 3, "zone " + zone + " differs by " + worst + " after a slide of " + scroll);
        }
    }

    [Fact]
    public void RegisteringAgainOrInANewHostGivesTheSameBook()
    {
        // The names are read before any host exists, so they do not depend on registration.
        IReadOnlyList<string> names = ArtBook.Names;
        Sprite first;
        using (var host = new HeadlessHost())
        {
            ArtBook.RegisterAll();
            first = Sprites.Get(names[0]);
            // A second call in the same host must neither add sprites nor replace the ones already
            // handed out.
            ArtBook.RegisterAll();

            Assert.Equal(names.Count, Sprites.Count);
            Assert.Same(first, Sprites.Get(names[0]));
        }

        using (var again = new HeadlessHost())
        {
            // The registry was emptied with the old host, but registering again brings back the
            // same Sprite object: the drawn art outlives the host.
            Assert.False(Sprites.Contains(names[0]));
            ArtBook.RegisterAll();

            Assert.Equal(names.Count, Sprites.Count);
            Assert.Same(first, Sprites.Get(names[0]));
        }
    }

    /// <summary>
    /// Builds the expected names by calling the helpers over their id ranges; needs no host. The
    /// keys double as the test case names in Groups.
    /// </summary>
    private static Dictionary<string, string[]> NameGroups()
    {
        // Both ends are included: R(10, 18) becomes Range(10, 9).
        IEnumerable<int> R(int from, int to) => Enumerable.Range(from, to - from + 1);
        // The ranges are written by hand and must grow with the ids. The last group instead reads
        // the public string constants of ArtNames by reflection, so a new constant is checked
        // without a change here. The badges start at -2 to cover clamped numbers as well.
        var groups = new Dictionary<string, string[]>
        {
            ["cars"] = R(10, 18).SelectMany(c => R(0, ArtNames.CarSkinCount - 1).Select(s => ArtNames.CarSkin(c, s)).Append(ArtNames.Car(c))).ToArray(),
            ["drones"] = R(50, 60).SelectMany(d => new[] { ArtNames.Drone(d), ArtNames.DroneBig(d) })
                .Concat(R(1, ArtNames.DroneRankCount).Select(ArtNames.DroneRank))
                .Concat(R(0, ArtNames.DroneLevelCount - 1).Select(ArtNames.DroneLevel)).ToArray(),
            ["avatars"] = R(1000, 1024).Select(ArtNames.Avatar)
                .Concat(R(-1, ArtNames.RivalAvatarCount - 1).Select(ArtNames.AvatarRival))
                .Concat(R(0, ArtNames.BossAvatarCount - 1).Select(ArtNames.AvatarBoss)).ToArray(),
            ["pick-ups"] = R(100, 106).Select(ArtNames.PickUp).Concat(R(0, 11).Select(ArtNames.ItemInGame))
                .Concat([ArtNames.ItemInGameLit(2), ArtNames.ItemInGameLit(10)]).ToArray(),
            ["gun sets"] = R(1500, 1503).SelectMany(g => new[]
            {
                ArtNames.GunSet(g), ArtNames.GunPlinth(g, false), ArtNames.GunPlinth(g, true), ArtNames.GunHead(g, false), ArtNames.GunHead(g, true),
            }).Concat(R(1500, 1503).SelectMany(g => R(0, ArtNames.GunTierCount - 1).SelectMany(t => new[]
            {
                ArtNames.GunPlinth(g, false, t), ArtNames.GunPlinth(g, true, t), ArtNames.GunHead(g, false, t), ArtNames.GunHead(g, true, t),
            }))).Concat(R(0, 18).Select(ArtNames.Bullet)).ToArray(),
            ["enemies"] = EnemyIds.SelectMany(e => R(0, Looks(e) - 1).Select(v => ArtNames.Enemy(e, v)))
                .Concat(TrapIds.SelectMany(t => R(0, 6).SelectMany(z => new[] { ArtNames.Trap(t, z), ArtNames.TrapWreck(t, z) })))
                .Concat(R(0, 5).Select(ArtNames.Rock)).ToArray(),
            ["bosses"] = R(100, 110).SelectMany(b => new[] { ArtNames.Boss(b), ArtNames.BossGun(b) })
                .Concat(R(0, 2).Select(ArtNames.BossRocket)).ToArray(),
            ["rewards and shop"] = R(0, 13).Select(ArtNames.RewardIcon)
                .Concat(R(0, 5).Select(ArtNames.GemPack)).Concat(R(0, 3).Select(ArtNames.GearPack)).ToArray(),
            ["zones"] = R(0, 6).SelectMany(z => R(0, ArtNames.DecorationsPerZone - 1).Select(d => ArtNames.ZoneDecoration(z, d))
                .Concat([ArtNames.ZoneBackground(z), ArtNames.ZoneLight(z), ArtNames.TrapWarning(z), ArtNames.MapPreview(z)]))
                .Concat(R(0, 2).Select(ArtNames.Cloud)).ToArray(),
            ["missions and jobs"] = R(0, 11).Select(ArtNames.MissionIcon).Concat(R(200, 222).Select(ArtNames.JobIcon)).ToArray(),
            ["badges"] = R(-2, 12).Select(ArtNames.NumberBadge).Concat(R(1, 3).Select(ArtNames.RankMedal)).ToArray(),
            ["named constants"] = typeof(ArtNames).GetFields(BindingFlags.Public | BindingFlags.Static)
                .Where(f => f.IsLiteral && f.FieldType == typeof(string)).Select(f => (string)f.GetRawConstantValue()!).ToArray(),
        };
        return groups;
    }

    private static bool HasOpaquePixel(Texture t)
    {
        // Pixels take four bytes with alpha last, so this visits bytes 3, 7, 11 and so on. Any
        // alpha above zero counts, however faint.
        for (int i = 3; i < t.Pixels.Length; i += 4)
        {
            if (t.Pixels[i] > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Names must be registered before this is called. It fails at the first repeat and gives both
    /// names.
    /// </summary>
    private static void AssertAllDiffer(IEnumerable<string> names)
    {
        var seen = new Dictionary<string, string>();
        foreach (string name in names)
        {
            // The hash stands in for the pixel bytes as a short key, so equal pictures are caught
            // even when they sit in separate textures.
            string key = Convert.ToHexString(System.Security.Cryptography.SHA256.HashData(Sprites.Get(name).Texture!.Pixels));
            Assert.False(seen.TryGetValue(key, out string? other), name + " looks exactly like " + other);
            seen[key] = name;
        }
    }

    /// <summary>
    /// Returns the largest difference in any one channel, alpha included. The width of the first
    /// texture sets the loop, so both must be equally wide.
    /// </summary>
    private static int RowDifference(Texture a, int rowA, Texture b, int rowB)
    {
        int worst = 0;
        for (int i = 0; i < a.Width * 4; i++)
        {
            // Bytes are subtracted as int, so 10 minus 12 gives -2 and counts as 2, with no
            // wrap-around.
            worst = Math.Max(worst, Math.Abs(a.Pixels[(rowA * a.Width * 4) + i] - b.Pixels[(rowB * b.Width * 4) + i]));
        }

        return worst;
    }
}
