using Engine.Hosting;
using Engine.Rendering;
using Game.Data;
using Game.Data.Art;

namespace Game.Tests.Data.Art;

/// <summary>
/// Every bullet, the car's and the enemies', must read against every zone's road: its core (the solid middle of the
/// picture) keeps a luminance contrast of at least 3:1 (the WCAG ratio) to the road's average colour and to its lane
/// markings, so a round is never mistaken for a lane dash or lost on a brown road.
/// </summary>
public sealed class BulletContrastTests
{
    private const double MinimumContrast = 3.0;
    private const int RoadLeft = (int)((RoadTileLayout.PixelsWide - (RoadTileLayout.RoadWidth * RoadTileLayout.PixelsPerUnit)) / 2f);
    private const float LanePixels = RoadTileLayout.LaneWidth * RoadTileLayout.PixelsPerUnit;

    public static TheoryData<int> Zones() => new(Enumerable.Range(0, ArtNames.ZoneCount));

    [Theory]
    [MemberData(nameof(Zones))]
    public void EveryBulletCoreStandsOutFromTheRoadAndItsLaneMarkings(int zone)
    {
        using var host = new HeadlessHost();
        ArtBook.RegisterAll();
        Texture tile = ArtBook.ZoneTexture(zone)!;
        double road = RoadLuminance(tile);
        double dash = MarkingLuminance(tile, (int)MathF.Round(RoadLeft + LanePixels), road);
        double edge = Luminance(tile.Pixels, ((tile.Height / 2 * tile.Width) + RoadLeft + 5) * 4);

        var failures = new List<string>();
        foreach (IdWeapon id in Enum.GetValues<IdWeapon>())
        {
            double core = CoreLuminance(Sprites.Get(ArtNames.Bullet((int)id)));
            foreach ((string what, double against) in new[] { ("road", road), ("lane dash", dash), ("road edge", edge) })
            {
                double ratio = Contrast(core, against);
                if (ratio < MinimumContrast)
                {
                    failures.Add($"{id}: {ratio:0.00}:1 against the {what}");
                }
            }
        }

        Assert.True(failures.Count == 0, "zone " + zone + ": " + string.Join("; ", failures));
    }

    /// <summary>The mean luminance of the road between its edges, away from the lane lines.</summary>
    private static double RoadLuminance(Texture tile)
    {
        int right = RoadTileLayout.PixelsWide - RoadLeft;
        double sum = 0;
        int count = 0;
        for (int y = 0; y < tile.Height; y++)
        {
            for (int x = RoadLeft + 10; x < right - 10; x++)
            {
                float fromLine = (x - RoadLeft) % LanePixels;
                if (fromLine < 6f || fromLine > LanePixels - 6f)
                {
                    continue;
                }

                sum += Luminance(tile.Pixels, ((y * tile.Width) + x) * 4);
                count++;
            }
        }

        return sum / count;
    }

    /// <summary>The lane dash's luminance: the column's pixel that differs most from the road.</summary>
    private static double MarkingLuminance(Texture tile, int x, double road)
    {
        double best = road;
        for (int y = 0; y < tile.Height; y++)
        {
            double l = Luminance(tile.Pixels, ((y * tile.Width) + x) * 4);
            if (Contrast(l, road) > Contrast(best, road))
            {
                best = l;
            }
        }

        return best;
    }

    /// <summary>The mean luminance of the solid pixels in the middle third of the picture, both ways.</summary>
    private static double CoreLuminance(Sprite sprite)
    {
        Texture texture = sprite.Texture!;
        RectF r = sprite.Region;
        int x0 = (int)(r.X + (r.Width / 3f));
        int x1 = (int)MathF.Ceiling(r.X + (r.Width * 2f / 3f));
        int y0 = (int)(r.Y + (r.Height / 3f));
        int y1 = (int)MathF.Ceiling(r.Y + (r.Height * 2f / 3f));
        double sum = 0;
        int count = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                int at = ((y * texture.Width) + x) * 4;
                if (texture.Pixels[at + 3] >= 230)
                {
                    sum += Luminance(texture.Pixels, at);
                    count++;
                }
            }
        }

        Assert.True(count > 0, sprite.Name + " has no solid core");
        return sum / count;
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

    private static double Luminance(byte[] pixels, int at) =>
        (0.2126 * Linear(pixels[at])) + (0.7152 * Linear(pixels[at + 1])) + (0.0722 * Linear(pixels[at + 2]));

    private static double Linear(byte channel)
    {
        double c = channel / 255.0;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }
}
