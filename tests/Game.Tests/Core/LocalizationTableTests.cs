/*
 * Compares the shipped localization table with the enums and maps in code, without replacing the
 * load function. Settings are kept in memory and process state is reset before and after, so a
 * stored language or an already loaded table does not leak between tests. The checks cover the
 * header order, the English texts and the language labels.
 */
using Engine.Core;
using Engine.Diagnostics;
using Engine.Storage;
using Game.Core;
using Game.Data;

namespace Game.Tests.Core;

/// <summary>Checks the shipped table "Localization" against the keys and languages the code relies on.</summary>
public sealed class LocalizationTableTests : IDisposable
{
    public LocalizationTableTests()
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        ProcessState.ResetAll();
    }

    public void Dispose() => ProcessState.ResetAll();

    [Fact]
    public void TheHeaderHasEveryLanguageInOrder()
    {
        // Enum.GetNames sorts by value, so the columns must follow the enum's numeric order.
        Assert.Equal(Enum.GetNames<Language>(), Localization.knownLanguages);
    }

    [Fact]
    public void EveryKeyHasItsOwnEnglishTextAndNoWarningsAreLogged()
    {
        using LogCapture log = Log.Capture();
        var missing = new List<string>();
        foreach (string key in Enum.GetNames<KeyLocalizationConfig>())
        {
            string text = Localization.Get(key, Language.English);
            // A missing key comes back as the key itself, so equality counts as missing too.
            if (string.IsNullOrWhiteSpace(text) || text == key)
            {
                missing.Add(key);
            }
        }

        Assert.Empty(missing);
        Assert.Empty(log.Lines);
        // With each enum key found, equal counts mean the table holds no key unknown to the enum.
        Assert.Equal(Enum.GetNames<KeyLocalizationConfig>().Length, Localization.dictionary.Count);
    }

    [Fact]
    public void EachLanguageLabelKeyExistsAndShowsTheLanguageInItsOwnColumn()
    {
        foreach (var (language, key) in DataConfig.HASH_LANGUAGE_TO_KEY)
        {
            // Enum.Parse throws on an unknown name but accepts a number in text form, hence the
            // IsDefined check.
            Assert.True(Enum.IsDefined(Enum.Parse<KeyLocalizationConfig>(key)));
            Assert.False(string.IsNullOrEmpty(Localization.Get(key, language)));
        }

        Assert.Equal("Français", Localization.Get(nameof(KeyLocalizationConfig.language_lb_french), Language.French));
        Assert.Equal("French", Localization.Get(nameof(KeyLocalizationConfig.language_lb_french), Language.English));
    }
}
