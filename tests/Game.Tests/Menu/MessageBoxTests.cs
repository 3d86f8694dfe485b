/*
 * Drives the menu's message box by real taps and the back key in a headless menu. xUnit builds the
 * class anew for each test case, so the menu is fresh and _calls starts empty. Ask opens a
 * question whose two actions write to that list, and comparing the whole list catches a wrong
 * action as well as one run twice.
 */
using Game.Menu;

namespace Game.Tests.Menu;

public sealed class MessageBoxTests : IDisposable
{
    private readonly MenuWorld _menu = new();
    private readonly List<string> _calls = new();

    public void Dispose() => _menu.Dispose();

    private PopUpManager Box => _menu.Box;

    private void Ask() => Box.ShowAskQuestion("Go?", () => _calls.Add("yes"), () => _calls.Add("no"));

    [Fact]
    public void AQuestionShowsYesAndNoWithTheDefaultLabelsAndYesRunsOnlyTheYesAction()
    {
        Ask();
        Assert.True(Box.yesBtn!.GameObject.ActiveSelf);
        Assert.True(Box.noBtn!.GameObject.ActiveSelf);
        Assert.False(Box.okBtn!.GameObject.ActiveSelf);
        Assert.Equal("Go?", Box.content!.Content);
        Assert.Equal(Game.Core.Localization.Get("pop_up_btn_sure"), Box.txtYes!.Content);

        _menu.Tap(Box.yesBtn);

        Assert.Equal(new[] { "yes" }, _calls);
        Assert.False(Box.IsShowing);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void NoOrTheBackKeyRunsOnlyTheCloseActionOnce(bool byBackKey)
    {
        Ask();
        if (byBackKey)
        {
            _menu.Back();
        }
        else
        {
            _menu.Tap(Box.noBtn!);
        }

        // The box is already closed here; the list must still hold a single "no", so a second
        // close may not run the action again.
        Box.ShowOff();
        Assert.Equal(new[] { "no" }, _calls);
        Assert.False(Box.IsShowing);
        Assert.Empty(_menu.Stack);
    }

    [Fact]
    public void ANoticeOverAQuestionTakesItsPlaceAndASecondOKOnlySounds()
    {
        Ask();
        // Shown with the question still open: the final list holds only "ok", so replacing a
        // question runs neither of its actions.
        Box.ShowComfirm("Done", "Great", () => _calls.Add("ok"));

        Assert.False(Box.yesBtn!.GameObject.ActiveSelf);
        Assert.True(Box.okBtn!.GameObject.ActiveSelf);
        Assert.Equal("Great", Box.txtOk!.Content);
        _menu.Tap(Box.okBtn);
        Box.ShowOff();

        Assert.Equal(new[] { "ok" }, _calls);
    }
}
