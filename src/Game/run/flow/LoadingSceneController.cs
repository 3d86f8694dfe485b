using System.Collections;
using Engine.Core;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Timing;
using Engine.UI;
using Game.Core;

namespace Game.Run.Flow;

/// <summary>
/// The loading overlay on the persistent root: it shows a full-screen image, keeps it up for a minimum time,
/// loads the run scene asynchronously and hides the image with two sounds once the scene is there.
/// </summary>
public sealed class LoadingSceneController : Component
{
    public float minTimeWait = 4f;

    public GameObject? imgBackGround;

    public Canvas? canvasLoading;

    public SceneLoadOperation? asyncOperation;

    public void StartOpenLoading()
    {
        if (canvasLoading != null && canvasLoading.WorldCamera == null)
        {
            canvasLoading.WorldCamera = Camera.Main;
        }

        StartRoutine(Loading());
    }

    /// <summary>The step of the minimum wait for a sampled frame time: never below one target frame.</summary>
    internal static float MinimumStep(float sampledFrameTime) => Math.Max(sampledFrameTime, Time.TargetFrameTime);

    private IEnumerator Loading()
    {
        imgBackGround?.SetActive(true);

        // The steps keep the frame time of the first frame, and each step lasts at least a frame. A time scale of 0
        // there would never end the wait, and an unusually short frame (the one after a scene load) would stretch it
        // many times over; a sample below one target frame counts as one target frame.
        float step = MinimumStep(Time.DeltaTime);
        Log.Debug(FormattableString.Invariant($"loading overlay: at least {minTimeWait} s in steps of {step:0.#####} s"));

        // Each step ends a step after the one before it, not a step after the frame it ended in: window frames waver
        // round the target frame time, and a step waited from the frame it ended in took two frames whenever the next
        // frame came a little early, which made four seconds about six.
        double end = Time.GameTime;
        float remaining = minTimeWait;
        while (remaining > 0f)
        {
            remaining -= step;
            end += step;
            while (Time.GameTime < end)
            {
                yield return null;
            }
        }

        asyncOperation = SceneManager.LoadSceneAsync(StringHelper.PLAY_NAME_SCENE);
        if (asyncOperation == null)
        {
            Log.Error("LoadingSceneController: the run scene could not be loaded");
        }
        else
        {
            while (!asyncOperation.IsDone)
            {
                yield return null;
            }
        }

        imgBackGround?.SetActive(false);
        AudioAssistant.Shot(StringHelper.SOUND_UI_START_VOICE);
        AudioAssistant.Shot(StringHelper.SOUND_UI_START_LOADING_DONE);
    }
}
