using Game.Data;
using System.Globalization;
using System.Text.RegularExpressions;
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Resources;
using Engine.Storage;

namespace Game.Core;

/// <summary>
/// Turns localisation keys into the texts of the current language. All languages live in one comma-separated text
/// resource, "Localization": a header of language names, then one record per key. The table loads lazily on the first
/// lookup and stays for the process. The chosen language is kept under the setting "Language" (default "English").
/// A language resource of its own ("English", ...) with key=text lines serves only when the table cannot be read.
/// </summary>
public static class Localization
{
    public const string TableResource = "Localization";
    public const string LanguageKey = "Language";
    public const string DefaultLanguage = "English";

    private static readonly string[] LanguageNames = Enum.GetNames<Language>();
    private static readonly Regex BracketedKey = new(@"\[.*?\]", RegexOptions.CultureInvariant);

    private static string[]? mLanguages;
    private static Dictionary<string, string[]> mDictionary = new(StringComparer.Ordinal);
    private static Dictionary<string, string> mOldDictionary = new(StringComparer.Ordinal);
    private static readonly Dictionary<string, string> mReplacement = new(StringComparer.Ordinal);
    private static int mLanguageIndex = -1;
    private static string mLanguage = string.Empty;
    private static bool mMerging;

    /// <summary>Optional loader of text resources by path; when unset they come from the engine's text resources.</summary>
    public static Func<string, byte[]?>? loadFunction;

    /// <summary>Raised after a language has been selected or a table installed.</summary>
    public static Action? onLocalize;

    /// <summary>True once loading of the table has been attempted (successfully or not).</summary>
    public static bool localizationHasBeenSet { get; private set; }

    static Localization() => ProcessState.Register(typeof(Localization), static () => Reset());

    /// <summary>Always true; kept for callers that test whether localisation is on.</summary>
    public static bool isActive => true;

    /// <summary>Read: the current language's name, selecting the stored one on first use. Write: select another.</summary>
    public static string language
    {
        get
        {
            if (string.IsNullOrEmpty(mLanguage))
            {
                mLanguage = StoredLanguage(DefaultLanguage);
                LoadAndSelect(mLanguage);
            }

            return mLanguage;
        }

        set
        {
            if (mLanguage == value)
            {
                return;
            }

            // A name the table cannot have would empty both tables and leave every text showing its key.
            if (!IsLanguageName(value))
            {
                Log.Warning("Localization: '" + value + "' is not a language; keeping " + mLanguage);
                return;
            }

            mLanguage = value;
            LoadAndSelect(value);
        }
    }

    public static Dictionary<string, string[]> dictionary
    {
        get
        {
            EnsureLoaded();
            return mDictionary;
        }

        set
        {
            localizationHasBeenSet = value != null;
            mDictionary = value ?? new Dictionary<string, string[]>(StringComparer.Ordinal);
        }
    }

    public static IReadOnlyList<string> knownLanguages
    {
        get
        {
            EnsureLoaded();
            return mLanguages ?? Array.Empty<string>();
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language; an unknown key comes back as itself.</summary>
    public static string Get(string key)
    {
        if (!TryPrepareLookup())
        {
            return key;
        }

        string lang = language;
        if (mLanguageIndex == -1)
        {
            mLanguageIndex = IndexOfLanguage(lang);
            if (mLanguageIndex == -1)
            {
                mLanguageIndex = 0;
                mLanguage = mLanguages![0];
                Log.Warning("Language not found: " + lang);
            }
        }

        return Lookup(key, mLanguageIndex);
    }

    /// <summary>The text of <paramref name="key"/> in another language, leaving the current one as it is.</summary>
    public static string Get(string key, Language otherLanguage)
    {
        if (!TryPrepareLookup())
        {
            return key;
        }

        string lang = NameOf(otherLanguage);
        int index = IndexOfLanguage(lang);
        if (index == -1)
        {
            index = 0;
            Log.Warning("Language not found: " + lang);
        }

        return Lookup(key, index);
    }

    public static string Localize(string key) => Get(key);

    /// <summary>Composite formatting of the key's text; a text whose placeholders do not fit is shown unformatted.</summary>
    public static string Format(string key, params object?[] parameters)
    {
        string text = Get(key);
        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, parameters);
        }
        catch (FormatException)
        {
            Log.Warning("Localization: text of '" + key + "' does not fit its " + parameters.Length + " parameters");
            return text;
        }
    }

    /// <summary>Replaces every [key] in the text by the key's text.</summary>
    public static string GetWithFormat(string text) => BracketedKey.Replace(text, static m => Get(m.Value.Substring(1, m.Value.Length - 2)));

    public static bool Exists(string key)
    {
        EnsureLoaded();
        string mobileKey = key + " Mobile";
        return InAnyTable(key) || InAnyTable(mobileKey);
    }

    public static bool HasLanguage(string languageName)
    {
        IReadOnlyList<string> known = knownLanguages;
        for (int i = 0; i < known.Count; i++)
        {
            if (known[i] == languageName)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Puts a text above the table's; an empty text removes the replacement.</summary>
    public static void ReplaceKey(string key, string? value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            mReplacement[key] = value;
        }
        else
        {
            mReplacement.Remove(key);
        }
    }

    public static void ClearReplacements() => mReplacement.Clear();

    /// <summary>Adds or replaces one text of the single-language table.</summary>
    public static void Set(string key, string value) => mOldDictionary[key] = value;

    /// <summary>Marks the table unloaded and loads it again for the stored language.</summary>
    public static void Reload()
    {
        localizationHasBeenSet = false;
        LoadDictionary(StoredLanguage(DefaultLanguage));
    }

    /// <summary>Installs the single-language table of a text resource of key=text lines, named after its language.</summary>
    public static void Load(string resourcePath)
    {
        byte[]? bytes = LoadBytes(resourcePath);
        if (bytes != null)
        {
            int slash = resourcePath.LastIndexOf('/');
            Set(slash >= 0 ? resourcePath.Substring(slash + 1) : resourcePath, bytes);
        }
    }

    public static bool LoadCSV(string resourcePath, bool merge = false) => LoadCSV(LoadBytes(resourcePath), merge);

    /// <summary>Loads a table from its bytes; false when there are none or the header names no language.</summary>
    public static bool LoadCSV(byte[]? bytes, bool merge = false)
    {
        if (bytes == null)
        {
            return false;
        }

        var reader = new ByteReader(bytes);
        List<string>? header = reader.ReadCSV();
        if (header == null || header.Count < 2)
        {
            return false;
        }

        header.RemoveAt(0);
        string[] headerLanguages = header.ToArray();
        if (string.IsNullOrEmpty(mLanguage))
        {
            localizationHasBeenSet = false;
        }

        bool mergeInto = merge && !mMerging && localizationHasBeenSet && mLanguages != null && mLanguages.Length > 0;
        if (!mergeInto)
        {
            mDictionary.Clear();
            mLanguages = headerLanguages;
            if (!localizationHasBeenSet)
            {
                mLanguage = StoredLanguage(headerLanguages[0]);
                localizationHasBeenSet = true;
            }

            int index = IndexOfLanguage(mLanguage);
            if (index >= 0)
            {
                mLanguageIndex = index;
            }
        }

        // Where each header column lands among the loaded languages (-1: a merged table's language we do not have).
        var columns = new int[headerLanguages.Length];
        for (int i = 0; i < columns.Length; i++)
        {
            columns[i] = mergeInto ? IndexOfLanguage(headerLanguages[i]) : i;
        }

        while (true)
        {
            List<string>? cells = reader.ReadCSV();
            if (cells == null || cells.Count == 0)
            {
                break;
            }

            if (cells.Count < 2 || string.IsNullOrEmpty(cells[0]))
            {
                continue;
            }

            AddRecord(cells, columns, mergeInto);
        }

        mMerging = true;
        try
        {
            onLocalize?.Invoke();
        }
        finally
        {
            mMerging = false;
        }

        return true;
    }

    /// <summary>Installs a single-language table from key=text lines and makes its language the current one.</summary>
    public static void Set(string languageName, byte[] bytes) => Set(languageName, ReadPairs(bytes));

    public static void Set(string languageName, Dictionary<string, string> map)
    {
        mOldDictionary = map;
        mLanguage = languageName;
        Prefs.SetString(LanguageKey, languageName);
        localizationHasBeenSet = true;
        mLanguageIndex = -1;
        mLanguages = new[] { languageName };
        onLocalize?.Invoke();
    }

    public static bool LoadAndSelect(string value)
    {
        if (!string.IsNullOrEmpty(value))
        {
            if (mDictionary.Count == 0 && !LoadDictionary(value))
            {
                return false;
            }

            if (SelectLanguage(value))
            {
                return true;
            }
        }

        if (mOldDictionary.Count > 0)
        {
            return true;
        }

        mOldDictionary.Clear();
        mDictionary.Clear();
        if (string.IsNullOrEmpty(value))
        {
            Prefs.DeleteKey(LanguageKey);
        }

        return false;
    }

    public static bool SelectLanguage(string languageName)
    {
        mLanguageIndex = -1;
        if (mDictionary.Count == 0)
        {
            return false;
        }

        int index = IndexOfLanguage(languageName);
        if (index < 0)
        {
            return false;
        }

        mOldDictionary.Clear();
        mLanguageIndex = index;
        mLanguage = languageName;
        Prefs.SetString(LanguageKey, languageName);
        onLocalize?.Invoke();
        return true;
    }

    public static bool LoadDictionary(string? value)
    {
        byte[]? bytes = null;
        if (!localizationHasBeenSet)
        {
            bytes = LoadBytes(TableResource);
            localizationHasBeenSet = true;
        }

        if (LoadCSV(bytes))
        {
            return true;
        }

        if (string.IsNullOrEmpty(value))
        {
            value = mLanguage;
        }

        if (string.IsNullOrEmpty(value))
        {
            return false;
        }

        // The single-language resource is named by the language, so only a language's own name may pick a resource.
        if (!IsLanguageName(value))
        {
            Log.Warning("Localization: no table for '" + value + "', which is not a language");
            return false;
        }

        byte[]? single = LoadBytes(value);
        if (single == null)
        {
            return false;
        }

        Set(value, single);
        return true;
    }

    /// <summary>Forgets every table and setting of the process; tests start from a fresh state with it.</summary>
    internal static void Reset()
    {
        mLanguages = null;
        mDictionary = new Dictionary<string, string[]>(StringComparer.Ordinal);
        mOldDictionary = new Dictionary<string, string>(StringComparer.Ordinal);
        mReplacement.Clear();
        mLanguageIndex = -1;
        mLanguage = string.Empty;
        mMerging = false;
        localizationHasBeenSet = false;
        loadFunction = null;
        onLocalize = null;
    }

    internal static bool IsLanguageName(string? name) => name != null && Array.IndexOf(LanguageNames, name) >= 0;

    private static string NameOf(Language value)
    {
        int i = (int)value;
        return i >= 0 && i < LanguageNames.Length ? LanguageNames[i] : value.ToString();
    }

    /// <summary>
    /// The stored language, or <paramref name="fallback"/> when none is stored. A stored text that names no language
    /// (a damaged or hand-edited store) counts as the default language.
    /// </summary>
    private static string StoredLanguage(string fallback)
    {
        if (!Prefs.HasKey(LanguageKey))
        {
            return fallback;
        }

        string stored = StoredReads.String(LanguageKey, fallback);
        if (IsLanguageName(stored))
        {
            return stored;
        }

        Log.Warning("Localization: stored language '" + stored + "' is not a language; using " + DefaultLanguage);
        return DefaultLanguage;
    }

    private static void EnsureLoaded()
    {
        if (!localizationHasBeenSet)
        {
            LoadDictionary(StoredLanguage(DefaultLanguage));
        }
    }

    private static bool TryPrepareLookup()
    {
        EnsureLoaded();
        if (mLanguages == null || mLanguages.Length == 0)
        {
            // The key itself rather than nothing, so that no text widget is handed a missing text.
            Log.Error("No localization data present");
            return false;
        }

        return true;
    }

    private static string Lookup(string key, int index)
    {
        if (mReplacement.TryGetValue(key, out string? replacement))
        {
            return replacement;
        }

        if (mDictionary.TryGetValue(key, out string[]? texts))
        {
            if (index < texts.Length && !string.IsNullOrEmpty(texts[index]))
            {
                return texts[index];
            }

            return texts.Length > 0 ? texts[0] : string.Empty;
        }

        return mOldDictionary.TryGetValue(key, out string? old) ? old : key;
    }

    private static void AddRecord(List<string> cells, int[] columns, bool mergeInto)
    {
        string key = cells[0];
        bool present = mDictionary.TryGetValue(key, out string[]? existing);
        var texts = new string[mLanguages!.Length];
        if (mergeInto && present)
        {
            Array.Copy(existing!, texts, Math.Min(existing!.Length, texts.Length));
        }

        for (int i = 0; i < texts.Length; i++)
        {
            texts[i] ??= string.Empty;
        }

        for (int cell = 1; cell < cells.Count && cell - 1 < columns.Length; cell++)
        {
            int column = columns[cell - 1];
            if (column >= 0)
            {
                texts[column] = cells[cell];
            }
        }

        if (present && !mergeInto)
        {
            Log.Warning("Localization key '" + key + "' is already present");
        }

        mDictionary[key] = texts;
    }

    private static int IndexOfLanguage(string languageName) => mLanguages == null ? -1 : Array.IndexOf(mLanguages, languageName);

    private static bool InAnyTable(string key) => mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key) || mReplacement.ContainsKey(key);

    private static Dictionary<string, string> ReadPairs(byte[] bytes)
    {
        var map = new Dictionary<string, string>(StringComparer.Ordinal);
        string text = Encoding.UTF8.GetString(bytes);
        foreach (string raw in text.Split('\n', '\r'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line.StartsWith("//", StringComparison.Ordinal))
            {
                continue;
            }

            int equals = line.IndexOf('=');
            if (equals < 0)
            {
                continue;
            }

            string key = line.Substring(0, equals).Trim();
            string value = line.Substring(equals + 1).Trim().Replace("\\n", "\n");
            map[key] = value;
        }

        return map;
    }

    private static byte[]? LoadBytes(string path)
    {
        if (loadFunction != null)
        {
            return loadFunction(path);
        }

        string? text = TextResources.Load(path);
        return text == null ? null : Encoding.UTF8.GetBytes(text);
    }
}
