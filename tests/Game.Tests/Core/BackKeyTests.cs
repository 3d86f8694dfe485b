/*
 * Checks what a release of the back key does: it closes the top pop-up when one is open, and
 * otherwise runs the scene's own back step. Open builds a BackObj and activates it, which puts it
 * on the stack kept by BaseScene, and Back presses the key and runs one frame so that the press is
 * handled. MenuScene counts the back steps that reach the scene. The stack is shared by the whole
 * process, so the constructor resets that state before it creates the scene.
 */
using System.Numerics;
using Engine.Animation;
using Engine.Audio;
using Engine.Audio.Synthesis;
using Engine.Core;
using Engine.Hosting;
using Engine.Storage;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class BackKeyTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MenuScene _scene;

    public BackKeyTests()
    {
        ProcessState.ResetAll();
        TwoScenes.Start();
        // The back sound is added to the rig here so that the tests can count how often closing a
        // pop-up plays it.
        new SoundRig(new MemorySettingsStore(), assistant =>
        {
            Audio.Register(StringHelper.SOUND_UI_OK_BACK, Tone.Sine(700f, 0.05f));
            assistant.sounds.Add(new AudioAssistant.Sound(StringHelper.SOUND_UI_OK_BACK, StringHelper.SOUND_UI_OK_BACK));
        });
        _scene = new GameObject("scene").AddComponent<MenuScene>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void WithNoPopUpOpenEachReleaseRunsTheScenesBackStepOnce()
    {
        // The five further frames show that one press is not handled again in later frames.
        Back();
        _host.RunFrames(5);
        Assert.Equal(1, _scene.Backs);

        Back();
        Assert.Equal(2, _scene.Backs);
        Assert.Equal(0, SoundRig.EffectPlays(StringHelper.SOUND_UI_OK_BACK));
    }

    [Fact]
    public void BackClosesOnlyTheTopPopUpWithItsHideClipThenTheOneBelow()
    {
        BackObj lower = Open("lower", hideSeconds: 0.5f);
        BackObj upper = Open("upper", hideSeconds: 0.5f);
        Assert.Same(upper, BaseScene.TopPopUp);

        // The press only starts the 0.5 s hide clip, so the pop-up is still active after this
        // frame. It is switched off once the clip has ended, which the 0.55 s run below covers.
        Back();
        Assert.True(upper.GameObject.ActiveSelf);
        Assert.Equal(BackObj.HIDE_STRING, upper.animPopUp!.CurrentClip);
        _host.RunSeconds(0.55f);
        Assert.False(upper.GameObject.ActiveSelf);
        Assert.True(lower.GameObject.ActiveSelf);
        Assert.Same(lower, BaseScene.TopPopUp);

        Back();
        _host.RunSeconds(0.55f);
        Assert.False(lower.GameObject.ActiveSelf);
        Assert.Equal(0, BaseScene.OpenPopUpCount);
        Assert.Equal(0, _scene.Backs);
        // One sound for each closed pop-up, and no back step for the scene, since both presses
        // were used up by the stack.
        Assert.Equal(2, SoundRig.EffectPlays(StringHelper.SOUND_UI_OK_BACK));
    }

    [Fact]
    public void APopUpThatForbidsTheBackKeyStaysOpenUntilItAllowsItAgain()
    {
        BackObj popUp = Open("tutorial step", hideSeconds: 0f);
        popUp.allowBack = false;

        // A forbidden press is swallowed: the pop-up stays on top and the scene's back step does
        // not run in its place.
        Back();
        _host.RunFrames(5);
        Assert.True(popUp.GameObject.ActiveSelf);
        Assert.Same(popUp, BaseScene.TopPopUp);
        Assert.Equal(0, _scene.Backs);

        popUp.allowBack = true;
        Back();
        Assert.False(popUp.GameObject.ActiveSelf);
    }

    [Fact]
    public void APopUpWithoutHideClipOrButtonClosesAfterItsDelay()
    {
        BackObj popUp = Open("plain", hideSeconds: null);
        // With no hide clip to time the closing, this delay decides it: still open after 0.25 s,
        // closed after a further 0.1 s.
        popUp.timeDelayBack = 0.3f;
        Assert.Null(popUp.animPopUp);
        Assert.Equal(0f, popUp.getHideLenght);

        Back();
        _host.RunSeconds(0.25f);
        Assert.True(popUp.GameObject.ActiveSelf);
        _host.RunSeconds(0.1f);
        Assert.False(popUp.GameObject.ActiveSelf);
        Assert.Equal(0, BaseScene.OpenPopUpCount);
    }

    [Fact]
    public void TheCloseButtonClosesTheOpenPopUpAndTheCallbacksRunOnEveryOpeningAndClosing()
    {
        BackObj popUp = Open("message", hideSeconds: 0f, withButton: true);
        int shows = 0;
        int hides = 0;
        // Attached after Open, so the first showing is not counted. The click gives one hide, the
        // reopening one show and the last switch-off a second hide, hence (1, 2).
        popUp.delegateOnThisPopUpShow += () => shows++;
        popUp.delegateOnThisPopUpHide += () => hides++;

        popUp.closeBtn!.OnClick.Invoke();
        Assert.False(popUp.GameObject.ActiveSelf);
        // The listener is removed on closing and added again on opening. Without the removal, a
        // reopened pop-up would hold two and handle one click twice.
        Assert.Equal(0, popUp.closeBtn.OnClick.ListenerCount);

        popUp.GameObject.SetActive(true);
        Assert.Equal(1, popUp.closeBtn.OnClick.ListenerCount);
        popUp.GameObject.SetActive(false);
        Assert.Equal((1, 2), (shows, hides));
    }

    [Fact]
    public void APopUpClosedOutOfOrderLeavesTheStackFromWhereItIs()
    {
        BackObj first = Open("first", hideSeconds: 0f);
        BackObj second = Open("second", hideSeconds: 0f);
        BackObj third = Open("third", hideSeconds: 0f);

        // A screen closes the middle pop-up itself.
        second.GameObject.SetActive(false);
        Assert.Equal(2, BaseScene.OpenPopUpCount);
        Assert.Same(third, BaseScene.TopPopUp);

        // Two presses close the third and then the first pop-up. The press after them finds the
        // stack empty and reaches the scene.
        Back();
        Assert.False(third.GameObject.ActiveSelf);
        Back();
        Assert.False(first.GameObject.ActiveSelf);
        Back();
        Assert.Equal(1, _scene.Backs);
    }

    [Fact]
    public void LeavingTheSceneEmptiesTheStackAndAPopUpLeftOpenThereTouchesNothingLater()
    {
        BackObj kept = Open("kept", hideSeconds: 0f);
        // Keeps the pop-up alive through the scene change, although the stack it was on is
        // emptied. Closing it later must not take the new scene's pop-up off the stack.
        GameObject.DontDestroyOnLoad(kept.GameObject);
        Open("menu only", hideSeconds: 0f);

        TwoScenes.Load(_host, "B");
        Assert.Equal(0, BaseScene.OpenPopUpCount);

        var nextScene = new GameObject("next scene").AddComponent<MenuScene>();
        BackObj fresh = Open("fresh", hideSeconds: 0f);
        kept.GameObject.SetActive(false);
        Assert.Same(fresh, BaseScene.TopPopUp);

        Back();
        Assert.False(fresh.GameObject.ActiveSelf);
        Back();
        Assert.Equal(1, nextScene.Backs);
    }

    private void Back()
    {
        _host.Input.PressBack();
        _host.RunFrames(1);
    }

    /// <summary>Opens a pop-up with a hide clip of that length (none for null) and, when asked, a close button.</summary>
    private static BackObj Open(string name, float? hideSeconds, bool withButton = false)
    {
        var obj = new GameObject(name);
        // Kept inactive until the clips and the button are in place, because the activation at the
        // end is what opens the pop-up and hooks up its button.
        obj.SetActive(false);
        BackObj back = obj.AddComponent<BackObj>();
        if (hideSeconds is { } seconds)
        {
            back.popUpShow = new AnimationClip(0.2f).ScaleKey(0f, Vector3.Zero).ScaleKey(0.2f, Vector3.One);
            back.popUpHide = new AnimationClip(seconds).ScaleKey(0f, Vector3.One).ScaleKey(seconds, Vector3.Zero);
        }

        if (withButton)
        {
            var button = new GameObject(name + " close");
            button.Transform.SetParent(obj.Transform, false);
            back.closeBtn = button.AddComponent<Button>();
        }

        obj.SetActive(true);
        return back;
    }

    private sealed class MenuScene : BaseScene
    {
        public int Backs;

        protected override void OnBaseBack() => Backs++;
    }
}
