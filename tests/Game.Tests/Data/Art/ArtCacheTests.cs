/*
 * Tests that drawn art is stored in a file and read back at a later start, and that a file which
 * does not fit is replaced. Sheet describes two pictures and an alias, Build draws or reads them,
 * and Draw counts the actual drawings in _draws. The file may appear after Build has returned, so
 * the tests wait for it before going on.
 */
using Engine.Rendering;
using Game.Data.Art;

namespace Game.Tests.Data.Art;

public sealed class ArtCacheTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so each gets its own folder and a draw count of
    /// zero.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "lanefire-art-" + Guid.NewGuid().ToString("N"));
    private int _draws;

    public ArtCacheTests() => Directory.CreateDirectory(_folder);

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private string CacheFile => Path.Combine(_folder, ArtCache.FileName);

    [Fact]
    public void ALaterStartReadsTheDrawnPixelsInsteadOfDrawingThem()
    {
        IReadOnlyList<Sprite> first = Sheet(8).Build(CacheFile);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(CacheFile), TimeSpan.FromSeconds(10)));
        // Two pictures, two drawings: the alias "spot" adds none.
        Assert.Equal(2, _draws);

        IReadOnlyList<Sprite> second = Sheet(8).Build(CacheFile);

        Assert.Equal(2, _draws);
        Assert.Equal(first.Select(s => s.Name), second.Select(s => s.Name));
        for (int i = 0; i < first.Count; i++)
        {
            Assert.Equal(first[i].Texture!.Pixels, second[i].Texture!.Pixels);
            Assert.Equal(first[i].Texture!.Repeat, second[i].Texture!.Repeat);
        }
    }

    [Theory]
    [InlineData("another list")]
    [InlineData("damaged")]
    public void AFileForOtherPicturesOrDamagedIsDrawnOverAndReplaced(string fault)
    {
        // Built without a file, as the reference for correct pixels.
        IReadOnlyList<Sprite> fresh = Sheet(8).Build();
        Sheet(8).Build(CacheFile);
        Assert.True(SpinWait.SpinUntil(() => File.Exists(CacheFile), TimeSpan.FromSeconds(10)));
        if (fault == "damaged")
        {
            byte[] bytes = File.ReadAllBytes(CacheFile);
            File.WriteAllBytes(CacheFile, bytes[..(bytes.Length / 2)]);
        }

        // Size 9 asks for pictures the stored file does not hold; size 8 matches, but the file is
        // cut in half.
        int size = fault == "another list" ? 9 : 8;
        IReadOnlyList<Sprite> redrawn = Sheet(size).Build(CacheFile);

        // Three builds of two drawings each: the bad file saved none.
        Assert.Equal(6, _draws);
        if (fault == "damaged")
        {
            // Half of the file was read before it ran out: the redrawn art must not be that half drawn over.
            Assert.Equal(fresh[0].Texture!.Pixels, redrawn[0].Texture!.Pixels);
        }

        Texture[] expected = [new("dot", size, size), new("road", 4, size)];
        // Waits until the temporary file is gone and the new file can be read for the new sizes,
        // so the folder is not deleted in mid-write.
        Assert.True(SpinWait.SpinUntil(() => !File.Exists(CacheFile + ".tmp") && ArtCache.TryRead(CacheFile, expected), TimeSpan.FromSeconds(10)));
    }

    private ArtSheet Sheet(int size)
    {
        var sheet = new ArtSheet();
        sheet.Add("dot", size, size, p => Draw(p, Color.Red));
        sheet.Add("road", 4, size, p => Draw(p, Color.Blue), repeat: true);
        sheet.Alias("spot", "dot");
        return sheet;
    }

    private void Draw(Painter painter, Color color)
    {
        // Atomic, so the count stays right even if pictures are drawn on several threads.
        Interlocked.Increment(ref _draws);
        painter.Rect(0f, 0f, 3f, 3f, color);
    }
}
