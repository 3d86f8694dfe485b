/*
 * Checks how Localization picks a language, reads its two data formats and looks up text. A fake
 * load function serves bytes from a dictionary and notes each path asked for, so tests can tell
 * which resources were tried. The multi-column table is preferred; when it is missing or unusable,
 * a key = value resource named after the language is used. Tests fill the resources before
 * touching Localization, since a lookup can trigger the load.
 */
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// Both kinds of gap are covered: only_french has an empty cell in the first language column,
    /// only_english an empty one in the second.
    /// </summary>
    private const string Table = "KEY,English,French\nhello,Hello,Bonjour\nonly_french,,Seulement\nonly_english,Yes,\n";

    private readonly Dictionary<string, string> _resources = new();
    private readonly List<string> _requested = new();
    private readonly LogCapture _log;

    public LocalizationTests()
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        ProcessState.ResetAll();
        // Installed after the reset, so that the reset cannot replace it. A path with no entry
        // yields null, meaning no such resource.
        Localization.loadFunction = path =>
        {
            _requested.Add(path);
            return _resources.TryGetValue(path, out string? text) ? Encoding.UTF8.GetBytes(text) : null;
        };
        _log = Log.Capture();
    }

    public void Dispose()
    {
        _log.Dispose();
        ProcessState.ResetAll();
    }

    [Fact]
    public void AnEmptyCellShowsTheFirstColumnAndTheOtherLanguageLeavesTheCurrentOne()
    {
        _resources["Localization"] = Table;
        Localization.language = "French";

        Assert.Equal("Bonjour", Localization.Get("hello"));
        Assert.Equal("Yes", Localization.Get("only_english"));
        Assert.Equal("Hello", Localization.Get("hello", Language.English));
        // An empty cell is filled from the first column, but English is that column here, so
        // nothing remains to fall back on and the text is empty.
        Assert.Equal("", Localization.Get("only_french", Language.English));
        Assert.Equal("Seulement", Localization.Get("only_french"));
        Assert.Equal("French", Localization.language);
        Assert.Equal("missing_key", Localization.Get("missing_key"));
    }

    [Fact]
    public void AFirstLookupUsesTheHeadersFirstLanguageAndStoresNothing()
    {
        _resources["Localization"] = "KEY,French,English\nhello,Bonjour,Hello\n";

        Assert.Equal("Bonjour", Localization.Get("hello"));
        // A plain lookup settles on the first column without storing it, unlike reading the
        // language property, which stores its choice.
        Assert.False(Prefs.HasKey("Language"));
    }

    [Fact]
    public void TheFirstReadOfTheLanguageSelectsEnglishAndStoresIt()
    {
        _resources["Localization"] = Table;

        Assert.Equal("English", Localization.language);
        Assert.Equal("English", Prefs.GetString("Language"));
        Assert.Equal("Hello", Localization.Get("hello"));
    }

    [Fact]
    public void AStoredLanguageMissingFromTheHeaderFallsBackToTheFirstColumnOnce()
    {
        _resources["Localization"] = Table;
        Prefs.SetString("Language", "Thai");

        Assert.Equal("Hello", Localization.Get("hello"));
        Assert.Equal("Hello", Localization.Get("hello"));

        // Thai has no column in this table. The second lookup must not log again, and the stored
        // choice is kept.
        Assert.Equal(1, _log.Count("Language not found: Thai"));
        Assert.Equal("Thai", Prefs.GetString("Language"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("Localization")]
    [InlineData("english")]
    public void AStoredTextThatNamesNoLanguageCountsAsEnglish(string stored)
    {
        // No table: the game falls back to a resource named after the language, which must never be the stored text.
        _resources["English"] = "hello = Hi there\n";
        // For the stored text Localization this line fills the table resource itself, with a
        // header that names no languages, so the table is rejected and the English resource is
        // still used.
        _resources[stored] = "hello = not this one\n";
        Prefs.SetString("Language", stored);

        Assert.Equal("Hi there", Localization.Get("hello"));
        // The table's own path is left out because it is requested in any case.
        Assert.DoesNotContain(stored, _requested.Where(p => p != "Localization"));
        Assert.True(_log.Contains("stored language '" + stored + "' is not a language"));
    }

    [Fact]
    public void TheSingleLanguageFormatSkipsCommentsAndLinesWithoutEquals()
    {
        // Keys and values are trimmed and split at the first equals sign, so sum gives a=b. A
        // backslash followed by n becomes a line break, and the trailing carriage return is
        // dropped.
        _resources["English"] = "// a comment\n\n  title =  Big Race  \nno equals here\nmulti = one\\ntwo\nsum = a=b\r\n";

        Assert.Equal("Big Race", Localization.Get("title"));
        Assert.Equal("one\ntwo", Localization.Get("multi"));
        Assert.Equal("a=b", Localization.Get("sum"));
        Assert.Equal("no equals here", Localization.Get("no equals here"));
        Assert.Equal("English", Prefs.GetString("Language"));
    }

    [Fact]
    public void WithNoDataALookupLogsAndShowsTheKey()
    {
        Assert.Equal("hello", Localization.Get("hello"));
        Assert.True(_log.Contains("No localization data present"));
    }

    [Fact]
    public void ALaterRecordOfTheSameKeyWinsWithAWarning()
    {
        _resources["Localization"] = "KEY,English\nhello,First\nhello,Second\n,orphan\nlonely\n";

        Assert.Equal("Second", Localization.Get("hello"));
        Assert.Equal(1, _log.Count("Localization key 'hello' is already present"));
        // A row with a key but no value cell adds no key.
        Assert.False(Localization.Exists("lonely"));
    }

    [Fact]
    public void AHeaderWithoutLanguagesMakesTheTableUnusable()
    {
        _resources["Localization"] = "KEY\nhello\n";
        _resources["English"] = "hello = From the fallback\n";

        Assert.Equal("From the fallback", Localization.Get("hello"));
    }

    [Fact]
    public void WritingTheCurrentLanguageAgainChangesNothingAndANonLanguageIsRefused()
    {
        _resources["Localization"] = Table;
        Localization.language = "French";
        int loads = _requested.Count;
        // With the stored value deleted, any further write would bring it back and be noticed.
        Prefs.DeleteKey("Language");

        Localization.language = "French";
        Localization.language = "Klingon";

        Assert.Equal(loads, _requested.Count);
        Assert.False(Prefs.HasKey("Language"));
        Assert.Equal("Bonjour", Localization.Get("hello"));
    }

    [Fact]
    public void SelectingALanguageTellsListenersAndStoresIt()
    {
        _resources["Localization"] = Table;
        int told = 0;
        Localization.onLocalize = () => told++;
        Localization.language = "English";
        // Selecting English may already call the listener, so the count restarts before the change
        // under test.
        told = 0;

        Localization.language = "French";

        Assert.Equal(1, told);
        Assert.Equal("French", Prefs.GetString("Language"));
    }

    [Fact]
    public void FormatsAndBracketedKeys()
    {
        _resources["Localization"] = "KEY,English\nlevel,Level {0}\nbroken,Level {1}\nname,Racer\n";

        Assert.Equal("Level 7", Localization.Format("level", 7));
        // The text asks for a second argument that is not given; the raw text is returned instead
        // of a format error.
        Assert.Equal("Level {1}", Localization.Format("broken", 7));
        // Bracketed names are swapped for their texts, and the {0} inside a text stays unfilled.
        Assert.Equal("Hi Racer, Level {0}!", Localization.GetWithFormat("Hi [name], [level]!"));
    }

    [Fact]
    public void ReplacementsComeBeforeTheTable()
    {
        _resources["Localization"] = Table;
        Localization.ReplaceKey("hello", "Howdy");
        Assert.Equal("Howdy", Localization.Get("hello"));

        // An empty replacement removes the earlier one, so the table answers again.
        Localization.ReplaceKey("hello", "");
        Assert.Equal("Hello", Localization.Get("hello"));
    }
}
