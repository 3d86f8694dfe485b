/*
 * Checks when component callbacks run for objects built by a Template. The builder creates and
 * wires a tree, Instantiate places it, and Recorder components add their name and callback to one
 * shared list, then call their Hook. The tests compare that list with the exact expected order, so
 * extra, missing or early callbacks fail them.
 */
using System.Numerics;
using Engine.Core;
using Engine.Hosting;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class TemplateTests
{
    /// <summary>
    /// Shared by the recorders of one test; xUnit makes a new instance of the class for each test
    /// case, so it starts empty.
    /// </summary>
    private readonly List<string> _calls = new();

    [Fact]
    public void CallbacksWaitUntilTheBuilderHasWiredTheTreeThenRunInBuildOrder()
    {
        using var host = new HeadlessHost();
        Recorder? head = null;
        var template = new Template("Car", () =>
        {
            var root = new GameObject("Car");
            head = root.AddComponent(new Recorder(_calls));
            var wheel = Recorder.On("Wheel", new Recorder(_calls), root);
            wheel.Hook = callback =>
            {
                if (callback == "Awake")
                {
                    _calls.Add("Wheel sees head: " + (head.Hook != null));
                }
            };

            // Wired after the child was made: Awake must still see it.
            head.Hook = _ => { };
            // Components have been added by now, yet no callback may run until the builder
            // returns.
            Assert.Empty(_calls);
            return root;
        });

        GameObject car = template.Instantiate(new Vector3(3, 4, 0));

        // Each object finishes Awake and OnEnable before its child begins. Start is missing here
        // because it waits for the next frame.
        Assert.Equal(["Car.Awake", "Car.OnEnable", "Wheel.Awake", "Wheel sees head: True", "Wheel.OnEnable"], _calls);
        Assert.Equal(new Vector3(3, 4, 0), car.Transform.Position);
        host.RunFrames(1);
        Assert.Equal(["Car.Start", "Wheel.Start"], _calls.Skip(5));
    }

    /// <summary>
    /// The tree is inactive in one of two ways: the panel itself is off under an active holder, or
    /// the panel is on under an inactive one. Activating whichever is off must give the same
    /// callbacks.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnInactiveTreeWakesOnItsFirstActivationWithItsChildrenFound(bool underInactiveParent)
    {
        using var host = new HeadlessHost();
        var holder = new GameObject("Holder");
        holder.SetActive(!underInactiveParent);
        var template = new Template("Panel", () =>
        {
            var root = new GameObject("Panel");
            root.AddComponent(new Recorder(_calls));
            Recorder.On("Button", new Recorder(_calls), root).GameObject.AddComponent<Probe>();
            root.SetActive(underInactiveParent);
            return root;
        });

        GameObject panel = template.Instantiate(holder.Transform);
        host.RunFrames(2);
        Assert.Empty(_calls);

        var found = new List<bool>();
        // The hook is set after two silent frames and still catches the first Awake. It runs for
        // Awake and OnEnable, hence two results, and the child's Probe must be found even though
        // the child has not woken yet.
        panel.GetComponent<Recorder>()!.Hook = callback => found.Add(panel.GetComponentInChildren<Probe>() != null);
        if (underInactiveParent)
        {
            holder.SetActive(true);
        }
        else
        {
            panel.SetActive(true);
        }

        Assert.Equal(["Panel.Awake", "Panel.OnEnable", "Button.Awake", "Button.OnEnable"], _calls);
        Assert.Equal([true, true], found);
        host.RunFrames(1);
        Assert.Equal(["Panel.Start", "Button.Start"], _calls.Skip(4));
    }

    [Fact]
    public void ATemplateInstantiatedInAnAwakeWakesInsideThatAwake()
    {
        using var host = new HeadlessHost();
        var bullet = new Template("Bullet", () => Recorder.On("Bullet", new Recorder(_calls)).GameObject);
        var gun = new Template("Gun", () =>
        {
            var root = new GameObject("Gun");
            root.AddComponent(new Recorder(_calls)).Hook = callback =>
            {
                if (callback == "Awake")
                {
                    // The bullet is complete when Instantiate returns: its Awake and OnEnable are
                    // logged before the line that follows, though the gun's own Awake is still
                    // running.
                    bullet.Instantiate();
                    _calls.Add("Gun pool filled");
                }
            };
            // The sight belongs to the gun's tree, so it wakes after the gun's OnEnable, later
            // than the bullet made in between.
            Recorder.On("Sight", new Recorder(_calls), root);
            return root;
        });

        gun.Instantiate();

        Assert.Equal(
            ["Gun.Awake", "Bullet.Awake", "Bullet.OnEnable", "Gun pool filled", "Gun.OnEnable", "Sight.Awake", "Sight.OnEnable"],
            _calls);
    }
}
