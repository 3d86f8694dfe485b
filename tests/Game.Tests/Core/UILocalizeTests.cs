/*
 * Checks when a UILocalize component rewrites the TextRenderer on its own object. The constructor
 * installs a small in-memory table with English as the language, MakeLabel builds a label, and the
 * test then runs a frame, toggles the object or calls the component directly. Table and language
 * are static state, so process state is reset both before and after each test.
 */
using System.Text;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Rendering;
using Engine.Storage;
using Game.Core;

namespace Game.Tests.Core;

public sealed class UILocalizeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public UILocalizeTests()
    {
        Log.WriteToStandardError = false;
        Prefs.Store = new MemorySettingsStore();
        ProcessState.ResetAll();
        byte[] table = Encoding.UTF8.GetBytes("KEY,English,French\nplay,Play,Jouer\nshop,Shop,Boutique\n");
        // Only the path "Localization" yields the table; every other path gets null.
        Localization.loadFunction = path => path == "Localization" ? table : null;
        Localization.language = "English";
    }

    public void Dispose()
    {
        _host.Dispose();
        ProcessState.ResetAll();
    }

    [Fact]
    public void ShowsItsTextWhenStartedAndAgainWhenReactivatedAfterALanguageChange()
    {
        (GameObject obj, TextRenderer text, UILocalize localize) = MakeLabel("Play button");
        localize.key = "play";
        Assert.Equal("Play button", text.Text);

        // The lookup waits for the first frame: setting the key alone left "Play button" in place.
        _host.RunFrames(1);
        Assert.Equal("Play", text.Text);

        // The language changes while the object is inactive, so "Play" stays until reactivation
        // looks the key up again.
        obj.SetActive(false);
        Localization.language = "French";
        Assert.Equal("Play", text.Text);
        obj.SetActive(true);
        Assert.Equal("Jouer", text.Text);
    }

    [Fact]
    public void WithoutAKeyTheShownTextIsTheKeyAndAnUnknownOneStaysAsItIs()
    {
        (_, TextRenderer shop, UILocalize shopLabel) = MakeLabel("shop");
        (_, TextRenderer free, _) = MakeLabel("Free text");
        _host.RunFrames(1);

        Localization.language = "French";
        // The key is still "shop" after the text has changed, so the French row is found. "Free
        // text" has no row and stays.
        shopLabel.OnLocalize();

        Assert.Equal("Boutique", shop.Text);
        Assert.Equal("shop", shopLabel.key);
        Assert.Equal("Free text", free.Text);
    }

    [Fact]
    public void AnEmptyTextChangesNothing()
    {
        (_, TextRenderer text, UILocalize localize) = MakeLabel("Before");

        localize.value = "";

        Assert.Equal("Before", text.Text);
    }

    private static (GameObject, TextRenderer, UILocalize) MakeLabel(string shown)
    {
        var obj = new GameObject("Label");
        TextRenderer text = obj.AddComponent<TextRenderer>();
        text.Text = shown;
        UILocalize localize = obj.AddComponent<UILocalize>();
        return (obj, text, localize);
    }
}
