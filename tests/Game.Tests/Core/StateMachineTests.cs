/*
 * Tests the transition rules of StateControllerFsm with a minimal machine and states that write to
 * one shared trace. AddState puts each state on the machine's object and hands it that trace, so
 * the order of start and end calls across states can be compared as one list. Most tests set
 * currentState directly to skip the first start, then call TransitionToState.
 */
using Engine.Core;
using Engine.Hosting;
using Game.Core;

namespace Game.Tests.Core;

public sealed class StateMachineTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly List<string> _trace = new();
    private readonly Machine _machine;

    public StateMachineTests()
    {
        _machine = new GameObject("machine").AddComponent<Machine>();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ATransitionEndsTheOldStateBeforeStartingTheNew()
    {
        State a = AddState("A");
        State b = AddState("B");
        // Assigned directly, so the trace holds no "start A".
        _machine.currentState = a;

        _machine.TransitionToState(b);

        Assert.Equal(new[] { "end A", "start B" }, _trace);
        Assert.Same(b, _machine.currentState);
    }

    [Fact]
    public void ATransitionToTheRemainMarkerDoesNothing()
    {
        State a = AddState("A");
        _machine.remainState = AddState("stay");
        _machine.currentState = a;

        // The marker means "stay": neither its start nor the current state's end may run.
        _machine.TransitionToState(_machine.remainState);

        Assert.Empty(_trace);
        Assert.Same(a, _machine.currentState);
    }

    [Fact]
    public void ATransitionRequestedWhileStartingCompletesInsideTheFirst()
    {
        State a = AddState("A");
        State c = AddState("C");
        // The lambda runs inside B's StartState, so the second transition begins before the first
        // has returned.
        State b = AddState("B", onStart: () => _machine.TransitionToState(c));
        _machine.currentState = a;

        _machine.TransitionToState(b);

        // B is already current when its start runs, so the nested transition ends B and starts C.
        Assert.Equal(new[] { "end A", "start B", "end B", "start C" }, _trace);
        // The outer transition must not put B back when it resumes.
        Assert.Same(c, _machine.currentState);
    }

    [Fact]
    public void TheFirstTransitionNeedsNoRunningState()
    {
        State a = AddState("A");

        // No state is current yet, so there is nothing to end and only the start is recorded.
        _machine.TransitionToState(a);

        Assert.Equal(new[] { "start A" }, _trace);
    }

    private State AddState(string name, Action? onStart = null)
    {
        State state = _machine.GameObject.AddComponent<State>();
        state.Label = name;
        // Replaces the state's own list with the shared one.
        state.Trace = _trace;
        state.OnStart = onStart;
        return state;
    }

    public sealed class Machine : StateControllerFsm
    {
        public override void Init() => isInit = true;

        /// <summary>
        /// Does nothing while no state is current.
        /// </summary>
        public override void UpdateState() => currentState?.UpdateState();
    }

    public sealed class State : StateFsm
    {
        public string Label = string.Empty;
        public List<string> Trace = new();
        public Action? OnStart;

        public override void Init(StateControllerFsm stateController) => isInit = true;

        public override void StartState()
        {
            // Recorded before the callback, so anything a nested transition writes comes after it.
            Trace.Add("start " + Label);
            OnStart?.Invoke();
        }

        public override void EndState() => Trace.Add("end " + Label);

        public override void UpdateState()
        {
        }
    }
}
