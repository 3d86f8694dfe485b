using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Data.Art;

/// <summary>
/// The drawn art kept in the data folder, so a later start reads the pixels instead of drawing them again. The file
/// is keyed by the build of the code that draws (any change of the art is a new build) and by the list of pictures
/// and their sizes; a file of another build, another list, or damaged, is ignored and replaced. The file is written
/// beside its final name and moved into place, so a start that quits while writing leaves no half file behind.
/// </summary>
internal static class ArtCache
{
    public const string FileName = "art-cache.bin";

    private const uint Magic = 0x4C464152; // "RAFL"

    /// <summary>
    /// Fills the textures' pixels from the file, in order; false (and the pixels are to be drawn) when the file is
    /// missing, damaged, or not for this build and these pictures.
    /// </summary>
    public static bool TryRead(string file, IReadOnlyList<Texture> into)
    {
        try
        {
            if (!File.Exists(file))
            {
                return false;
            }

            using var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read, 1 << 16);
            using var reader = new BinaryReader(stream);
            if (reader.ReadUInt32() != Magic || new Guid(reader.ReadBytes(16)) != BuildKey() || reader.ReadInt32() != into.Count)
            {
                return false;
            }

            foreach (Texture t in into)
            {
                if (reader.ReadInt32() != t.Width || reader.ReadInt32() != t.Height)
                {
                    return false;
                }

                stream.ReadExactly(t.Pixels);
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("art cache unreadable, drawing the art: " + e.Message);
            return false;
        }
    }

    public static void Write(string file, IReadOnlyList<Texture> textures)
    {
        string temp = file + ".tmp";
        try
        {
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16))
            using (var writer = new BinaryWriter(stream))
            {
                writer.Write(Magic);
                writer.Write(BuildKey().ToByteArray());
                writer.Write(textures.Count);
                foreach (Texture t in textures)
                {
                    writer.Write(t.Width);
                    writer.Write(t.Height);
                    writer.Write(t.Pixels);
                }
            }

            File.Move(temp, file, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("art cache not written: " + e.Message);
            TryDelete(temp);
        }
    }

    private static Guid BuildKey() => typeof(ArtCache).Assembly.ManifestModule.ModuleVersionId;

    private static void TryDelete(string file)
    {
        try
        {
            File.Delete(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("art cache: could not remove " + file + ": " + e.Message);
        }
    }
}
