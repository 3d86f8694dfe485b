using Engine.Diagnostics;

namespace Engine.Resources;

/// <summary>
/// Text resources by path without extension under assets/resources ("Localization", "NamePlayer/NameRival 1"),
/// looked up as .txt, .csv, then .json.
/// </summary>
public static class TextResources
{
    public const string Folder = "resources";

    private static readonly string[] Extensions = { ".txt", ".csv", ".json" };

    public static string? Load(string path)
    {
        if (Assets.PathOf(Folder + "/" + path) == null)
        {
            return null;
        }

        foreach (string ext in Extensions)
        {
            string relative = Folder + "/" + path + ext;
            if (Assets.Exists(relative))
            {
                return Assets.ReadText(relative);
            }
        }

        Log.Warning("text resource not found: " + path);
        return null;
    }

    /// <summary>How many text resources a folder holds (0 for a missing or refused folder).</summary>
    public static int CountIn(string folder)
    {
        string? dir = Assets.PathOf(Folder + "/" + folder);
        if (dir == null || !Directory.Exists(dir))
        {
            return 0;
        }

        int n = 0;
        foreach (string file in Directory.EnumerateFiles(dir))
        {
            string ext = Path.GetExtension(file);
            if (Array.IndexOf(Extensions, ext) >= 0)
            {
                n++;
            }
        }

        return n;
    }
}
