/*
 * Registers two families of drawings on the ArtSheet passed to AddTo, each as a name, a pixel size
 * and a callback that paints it. Lab tiles come from the PickUps table and are 96 pixels square;
 * road items are 48 pixels square, and those with a shell go through Capsule. Emblems are written
 * for a 64-pixel box and fitted to either size with Painter.At, which takes an offset and a scale.
 * The table is the only state and is not changed after it is built.
 */
using Engine.Rendering;
using Game.Car;
using static Game.Data.Art.Painter;

namespace Game.Data.Art;

/// <summary>
/// Pick-ups: the lab's icon of each pick-up (a tile of its own colour with its emblem), and the items that fall
/// down the road in a run (a glowing capsule, or the coin or gem itself); the drone and fever capsules also have a
/// lit frame they blink to.
/// </summary>
internal static class ItemArt
{
    /// <summary>
    /// A method such as IconArt.Nitro fits here as it stands because it needs only a Painter; a
    /// drawing that needs more arguments is wrapped in a lambda. An id without a row gets no tile
    /// from AddTo.
    /// </summary>
    private static readonly (IdPickUp Id, string Tile, Action<Painter> Emblem)[] PickUps =
    [
        (IdPickUp.REP_BOOST, "#ff9d2e", p =>
        {
            p.Star(32f, 32f, 24f, 10f, 5, Palette.Gold, 2.5f);
            p.OCircle(48f, 48f, 10f, Palette.Green, 1.5f);
            Glyphs.Draw(p, "+", 48f, 48f, 11f, 3.5f, Palette.White);
        }),
        (IdPickUp.NITRO, "#2f8cff", IconArt.Nitro),
        (IdPickUp.FEVER_1, "#9b5cff", p => p.OPoly(Palette.Yellow, 2.5f, V(38f, 4f), V(14f, 36f), V(30f, 36f), V(24f, 60f), V(50f, 24f), V(34f, 24f))),
        (IdPickUp.MAGNETIC_FIELD, "#17c3b2", IconArt.Magnet),
        (IdPickUp.HEALTH_PACK, "#37d67a", p =>
        {
            p.ORound(8f, 14f, 48f, 40f, 6f, Palette.White, 2.5f);
            p.Rect(28f, 20f, 8f, 28f, Palette.Red);
            p.Rect(18f, 30f, 28f, 8f, Palette.Red);
            p.ORound(24f, 8f, 16f, 8f, 2f, Palette.Steel, 1.5f);
        }),
        (IdPickUp.DAMAGE, "#e8413c", p =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The columns are centred on x = 16, 32 and 48. Each tip is centred on its
                // column's top edge at y = 22, so it is painted second to cover that edge.
                float x = 16f + (i * 16f);
                p.ORound(x - 5f, 22f, 10f, 30f, 2f, Palette.Gold, 1.5f);
                p.OEllipse(x, 22f, 5f, 9f, Palette.Hex("#e0a020"), 1.5f);
            }

            p.OPoly(Palette.White, 1.5f, V(32f, 2f), V(42f, 12f), V(22f, 12f));
        }),
        (IdPickUp.FEVER_2, "#c0305a", p => p.OPoly(Palette.Hex("#ffb020"), 2.5f, V(10f, 46f), V(16f, 16f), V(28f, 26f), V(32f, 6f), V(44f, 22f), V(54f, 14f), V(54f, 46f), V(42f, 58f), V(22f, 58f))),
    ];

    public static void AddTo(ArtSheet sheet)
    {
        foreach ((IdPickUp id, string tile, Action<Painter> emblem) in PickUps)
        {
            // A foreach pass has its own variables, so the callback below keeps this tile's colour
            // and emblem even if it runs after the loop.
            Color c = Palette.Hex(tile);
            sheet.Add(ArtNames.PickUp(id), 96, 96, p =>
            {
                p.ORound(6f, 6f, 84f, 84f, 18f, c, 3f);
                p.Round(12f, 12f, 72f, 72f, 14f, Palette.Lighten(c, 0.15f));
                // An offset of 16 centres the 64-pixel emblem, as 16 + 64 + 16 = 96. The shine
                // follows so that it lies over the emblem.
                emblem(p.At(16f, 16f, 1f));
                p.Round(14f, 10f, 40f, 10f, 5f, Palette.SoftShine);
            });
        }

        Capsule(sheet, IdItemInGame.BASE_ITEM, "#8a93a3", p => Glyphs.Draw(p, "?", 32f, 32f, 24f, 5f, Palette.White));
        Capsule(sheet, IdItemInGame.POWER_UP, "#ff8a1f", p => p.OPoly(Palette.White, 1.5f, V(32f, 10f), V(50f, 30f), V(40f, 30f), V(40f, 52f), V(24f, 52f), V(24f, 30f), V(14f, 30f)));
        Capsule(sheet, IdItemInGame.DRONE, "#2f8cff", p => DroneArt.Draw(p.At(6f, 6f, 0.8f), IdDrone.DRONE_NORMAL, Palette.Cyan));
        // The lit flag files this under a second name, so it stands beside the plain drone
        // capsule. Keep the emblem's offset and scale the same in both, or the drone will seem to
        // jump as the frames swap.
        Capsule(sheet, IdItemInGame.DRONE, "#7fc4ff", p => DroneArt.Draw(p.At(6f, 6f, 0.8f), IdDrone.DRONE_NORMAL, Palette.White), lit: true);
        // This scale works inside the one Capsule applies: 64 x 0.75 x 0.625 leaves an emblem box
        // 30 pixels across.
        Capsule(sheet, IdItemInGame.MAGNET, "#17c3b2", p => IconArt.Magnet(p.At(8f, 8f, 0.75f)));
        Capsule(sheet, IdItemInGame.BOOSTER_NITRO, "#2f8cff", p => IconArt.Nitro(p.At(8f, 8f, 0.75f)));
        Capsule(sheet, IdItemInGame.HP, "#37d67a", p => IconArt.Heart(p.At(8f, 8f, 0.75f), Palette.Red));
        Capsule(sheet, IdItemInGame.FEVER, "#9b5cff", p => p.Star(32f, 33f, 20f, 9f, 5, Palette.Yellow, 2f));
        Capsule(sheet, IdItemInGame.FEVER, "#d2b0ff", p => p.Star(32f, 33f, 22f, 10f, 5, Palette.White, 2f), lit: true);

        sheet.Add(ArtNames.ItemInGame(IdItemInGame.DOUBLE_COIN), 48, 48, p =>
        {
            IconArt.Coin(p.At(0f, 0f, 0.75f));
            IconArt.X2(p, 32f, 34f, 0.42f);
        });
        sheet.Add(ArtNames.ItemInGame(IdItemInGame.XP), 48, 48, p => IconArt.Xp(p.At(0f, 0f, 0.75f)));
        sheet.Add(ArtNames.ItemInGame(IdItemInGame.MONEY), 48, 48, p => IconArt.Coin(p.At(4f, 4f, 0.62f)));
        sheet.Add(ArtNames.ItemInGame(IdItemInGame.MORE_MONEY), 48, 48, p =>
        {
            for (int i = 0; i < 3; i++)
            {
                // The coins go at (0, 14), (9, 7) and (18, 0), so the pile climbs to the right
                // with the last coin on top.
                IconArt.Coin(p.At(i * 9f, 14f - (i * 7f), 0.5f));
            }
        });
        sheet.Add(ArtNames.ItemInGame(IdItemInGame.GEM), 48, 48, p => IconArt.Gem(p.At(4f, 4f, 0.62f), Palette.Hex("#35c6ff")));
    }

    /// <summary>A round pick-up capsule: a glow, a coloured shell and the emblem drawn in a 64-pixel box over it.</summary>
    private static void Capsule(ArtSheet sheet, IdItemInGame id, string shell, Action<Painter> emblem, bool lit = false)
    {
        Color c = Palette.Hex(shell);
        // The flag changes only the name and the strength of the halo; a brighter shell has to
        // come from the caller's colour.
        sheet.Add(lit ? ArtNames.ItemInGameLit(id) : ArtNames.ItemInGame(id), 48, 48, p =>
        {
            p.Circle(24f, 24f, 23f, c.WithAlpha(lit ? 0.6f : 0.3f));
            p.OCircle(24f, 24f, 19f, c, 2f);
            // Centred one pixel low, this leaves a rim of 5 pixels at the top and 3 at the bottom,
            // which makes the shell look raised.
            p.Circle(24f, 25f, 15f, Palette.Darken(c, 0.12f));
            emblem(p.At(4f, 4f, 0.625f));
            p.Gloss(24f, 24f, 19f);
        });
    }
}
