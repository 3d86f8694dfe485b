using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>
/// Draws every picture of the game once and registers it in the engine's sprite book under the names of
/// <see cref="ArtNames"/>. The pictures are drawn on first use and kept for the process, so registering again
/// (each new host empties the sprite book) costs only the registration.
/// </summary>
public static class ArtBook
{
    private static readonly Lazy<IReadOnlyList<Sprite>> Drawn = new(DrawAll);

    private static Task? _preparing;

    /// <summary>The folder where the drawn art is kept between starts (the data folder); unset, the art is drawn each start.</summary>
    public static string? CacheFolder { get; set; }

    /// <summary>Every name the art book registers, in drawing order.</summary>
    public static IReadOnlyList<string> Names => Drawn.Value.Select(s => s.Name).ToArray();

    /// <summary>
    /// Starts reading (or drawing) the pictures on a worker, and with <paramref name="packAtlas"/> packing them onto
    /// the atlas pages there too (what a window draws from); <see cref="RegisterAll"/> waits for it if it is not done.
    /// </summary>
    public static void PrepareInBackground(bool packAtlas = false) => _preparing = Task.Run(() =>
    {
        IReadOnlyList<Sprite> drawn = Drawn.Value;
        if (packAtlas)
        {
            SpriteAtlas.Pack([.. drawn, SpriteAtlas.ParticleDot]);
        }
    });

    public static void RegisterAll()
    {
        _preparing?.GetAwaiter().GetResult();
        foreach (Sprite sprite in Drawn.Value)
        {
            Sprites.Register(sprite);
        }
    }

    /// <summary>The zone's repeat-wrapped road texture, for a scrolling renderer; null before <see cref="RegisterAll"/>.</summary>
    public static Texture? ZoneTexture(int zone) =>
        Sprites.TryGet(ArtNames.ZoneBackground(zone), out Sprite sprite) ? sprite.Texture : null;

    private static IReadOnlyList<Sprite> DrawAll()
    {
        var sheet = new ArtSheet();
        CarArt.AddTo(sheet);
        EnemyArt.AddTo(sheet);
        BossArt.AddTo(sheet);
        DroneArt.AddTo(sheet);
        AvatarArt.AddTo(sheet);
        IconArt.AddTo(sheet);
        ItemArt.AddTo(sheet);
        UiArt.AddTo(sheet);
        ZoneArt.AddTo(sheet);
        SceneryArt.AddTo(sheet);
        EffectArt.AddTo(sheet);
        return sheet.Build(CacheFolder == null ? null : Path.Combine(CacheFolder, ArtCache.FileName));
    }
}
