/*
 * Checks how TypedText splits marked-up text into growing steps, and how tweens type those steps
 * out. The first test calls Parse, then Build for each count from nothing to everything. The
 * others run a typing tween on a host at 0.1 s per frame, one into a TextRenderer and one into a
 * bare setter.
 */
using Engine.Core;
using Engine.Rendering;
using Engine.Tweens;

namespace Engine.Tests.Tweens;

using Tweens = Engine.Tweens.Tweens;

public class TypedTextTests
{
    /// <summary>
    /// Formatting tags add no step of their own, but a sprite tag counts as one unit and so does a
    /// surrogate pair. A lone "&lt;" is ordinary text, and a tag that the source never closes is
    /// not closed in the output either.
    /// </summary>
    public static TheoryData<string, string[]> Cases() => new()
    {
        { "ab", ["", "a", "ab"] },
        { "<b>ab</b>c", ["", "<b>a</b>", "<b>ab</b>", "<b>ab</b>c"] },
        { "<color=#ff0>hi</color> <size=30>x</size>", ["", "<color=#ff0>h</color>", "<color=#ff0>hi</color>", "<color=#ff0>hi</color> ", "<color=#ff0>hi</color> <size=30>x</size>"] },
        { "<size=30>a<i>b</i>c</size>", ["", "<size=30>a</size>", "<size=30>a<i>b</i></size>", "<size=30>a<i>b</i>c</size>"] },
        { "Go<sprite=\"COIN\" index=2>!", ["", "G", "Go", "Go<sprite=\"COIN\" index=2>", "Go<sprite=\"COIN\" index=2>!"] },
        { "<#ff0>go</color>", ["", "<#ff0>g</color>", "<#ff0>go</color>"] },
        { "a < b", ["", "a", "a ", "a <", "a < ", "a < b"] },
        { "<i>ab", ["", "<i>a", "<i>ab"] },
        { "x\U0001F600y", ["", "x", "x\U0001F600", "x\U0001F600y"] },
        { "<b><sprite=1></b>", ["", "<b><sprite=1></b>"] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EachStepShowsWholeTagsAndClosesTheOpenOnes(string source, string[] steps)
    {
        var typed = new TypedText();
        typed.Parse(source);

        var built = new List<string>();
        for (int i = 0; i <= typed.VisibleCount; i++)
        {
            built.Add(typed.Build(i));
        }

        Assert.Equal(steps, built);
    }

    [Fact]
    public void ATypingTweenShowsOneMoreUnitPerStepOfItsDurationAndEndsOnTheSource()
    {
        using var host = EvenFrames.Host();
        TextRenderer label = new GameObject("label").AddComponent<TextRenderer>();
        label.Text = "old";
        const string source = "<b>ab</b>c";
        var shown = new List<string>();
        label.TweenText(source, 0.3f).SetDelay(0.2f).OnUpdate(() => shown.Add(label.Text));

        host.RunFrames(1);
        Assert.Equal("old", label.Text);
        host.RunFrames(5);

        // The 0.2 s delay ends in the second frame with nothing typed yet; three units over 0.3 s
        // then appear one per frame.
        Assert.Equal(["", "<b>a</b>", "<b>ab</b>", source], shown);
        // The finished label holds the source string itself, not an equal copy built from its
        // parts.
        Assert.Same(source, label.Text);
    }

    [Fact]
    public void TypingIntoASetterWritesOnlyWhenTheTextGrows()
    {
        using var host = EvenFrames.Host();
        var writes = new List<string>();
        Tweens.Type(writes.Add, "hey", 1f);

        host.RunFrames(10);

        // Ten frames yield only four writes, because frames that reveal no new letter skip the
        // setter.
        Assert.Equal(["", "h", "he", "hey"], writes);
    }
}
