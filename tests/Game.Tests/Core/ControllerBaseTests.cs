/*
 * Checks the activation rules of the two controller bases through small subclasses. Screen counts
 * the refreshes of an AbsController, and Effect adds nothing to AbsObjectController, whose
 * deactivation returns the object to a pool. The pools and the current run are process-wide, so
 * the constructor resets them first.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ControllerBaseTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public ControllerBaseTests() => ProcessState.ResetAll();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AControllerRefreshesOnEveryReactivationOnceItIsSetUp()
    {
        var obj = new GameObject("screen");
        Screen screen = obj.AddComponent<Screen>();
        // Switching off and on before InitConstant must not refresh, as the screen is not set up
        // yet.
        obj.SetActive(false);
        obj.SetActive(true);
        Assert.Equal(0, screen.Refreshes);

        screen.InitConstant();
        Assert.Same(obj, screen.thisObject);

        screen.SetActivePanel(false);
        screen.SetActivePanel(true);
        // The panel is already active, so this call causes no second refresh and the count stays
        // at 1.
        screen.SetActivePanel(true);
        Assert.Equal(1, screen.Refreshes);
        Assert.True(obj.ActiveSelf);
    }

    [Fact]
    public void AControllerShownBeforeItsSetUpIsLeftAlone()
    {
        var obj = new GameObject("screen");
        Screen screen = obj.AddComponent<Screen>();

        screen.SetActivePanel(false);

        Assert.True(obj.ActiveSelf);
        Assert.Equal(-1, screen.indexExtraUI);
        Assert.True(screen.isHideUnderPanel);
    }

    [Fact]
    public void ADeactivatedEffectGoesBackToItsPoolAndLeavesTheRunList()
    {
        ScenePlayController run = new GameObject("run").AddComponent<ScenePlayController>();
        // Deactivation removes the effect from the list of the current run, so this must be set
        // before the object is switched off.
        ScenePlayController.instance = run;
        ObjectPoolManager pools = ObjectPoolManager.Instance;
        var pool = new ObjectPooling<GameObject>(8);
        pools.dicPoolGameObj[(int)Game.Data.IdObjIngame.SCORE_ENEMY] = pool;

        var obj = new GameObject("score");
        obj.SetActive(false);
        Effect effect = obj.AddComponent<Effect>();
        effect.InitFisrt((int)Game.Data.IdObjIngame.SCORE_ENEMY, pools);
        effect.Init(new Vector3(1f, 2f, 0f));
        obj.SetActive(true);
        run.listObjectController.Add(effect);

        obj.SetActive(false);

        Assert.Equal(new Vector3(1f, 2f, 0f), obj.Transform.Position);
        Assert.Empty(run.listObjectController);
        Assert.Equal(1, pool.Count);
        // The pool hands the object out once and then has nothing left, which shows that it was
        // stored a single time.
        Assert.Same(obj, pool.New());
        Assert.Null(pool.New());
    }

    [Fact]
    public void AnEffectWhosePoolWasEmptiedIsNotStoredAgain()
    {
        ObjectPoolManager pools = ObjectPoolManager.Instance;
        Effect effect = new GameObject("old").AddComponent<Effect>();
        effect.InitFisrt(3, pools);

        // No pool is registered under 3, and the deactivation must neither fail nor create one.
        effect.GameObject.SetActive(false);

        Assert.Empty(pools.dicPoolGameObj);
    }

    public sealed class Screen : AbsController
    {
        public int Refreshes;

        public override void InitState() => Refreshes++;
    }

    public sealed class Effect : AbsObjectController
    {
    }
}
