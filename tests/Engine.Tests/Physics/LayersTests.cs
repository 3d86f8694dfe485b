/*
 * Checks the table that links layer numbers to names: lookup both ways, masks built from names,
 * refused registrations and the reset by a new host. The table is static, so each test makes a
 * host before it registers anything.
 */
using Engine.Diagnostics;
using Engine.Hosting;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class LayersTests
{
    [Fact]
    public void RegisteredNamesMapBothWaysAndUnknownNamesAreMinusOne()
    {
        using var host = new HeadlessHost();
        Layers.Register(8, "BulletHealth");
        Layers.Register(9, "Target");

        Assert.Equal(0, Layers.NameToLayer("Default"));
        Assert.Equal(8, Layers.NameToLayer("BulletHealth"));
        Assert.Equal("Target", Layers.LayerToName(9));
        Assert.Equal(-1, Layers.NameToLayer("Nope"));
        // Names are matched by exact case.
        Assert.Equal(-1, Layers.NameToLayer("target"));
        Assert.Equal(string.Empty, Layers.LayerToName(10));
        // An unnamed layer and a number past the last layer, 31, both give an empty name and do
        // not throw.
        Assert.Equal(string.Empty, Layers.LayerToName(32));

        // Renaming a layer frees its old name.
        Layers.Register(9, "Enemy");
        Assert.Equal(-1, Layers.NameToLayer("Target"));
        Assert.Equal(9, Layers.NameToLayer("Enemy"));
    }

    [Fact]
    public void MaskTakesKnownNamesAndLogsTheUnknownOnes()
    {
        using var host = new HeadlessHost();
        Layers.Register(8, "BulletHealth");
        Layers.Register(31, "Top");
        using LogCapture log = Log.Capture();

        int mask = Layers.GetMask("BulletHealth", "Typo", "Top");

        // The unknown name adds no bit and does not stop the names after it. Layer 31 is the sign
        // bit, so this mask is a negative int.
        Assert.Equal((1 << 8) | (1 << 31), mask);
        Assert.Equal(1, log.Count("unknown layer name 'Typo'"));
        Assert.Equal(0, Layers.GetMask());
    }

    [Fact]
    public void BadRegistrationsAreRefused()
    {
        using var host = new HeadlessHost();
        Layers.Register(8, "Target");

        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register(32, "Far"));
        Assert.Throws<ArgumentOutOfRangeException>(() => Layers.Register(-1, "Neg"));
        Assert.Throws<ArgumentException>(() => Layers.Register(3, ""));
        // A name belongs to one layer at a time: 8 holds it, so 9 is refused and, as checked next,
        // 8 keeps it.
        Assert.Throws<InvalidOperationException>(() => Layers.Register(9, "Target"));
        Assert.Equal(8, Layers.NameToLayer("Target"));
    }

    [Fact]
    public void ANewHostForgetsTheNames()
    {
        using (var first = new HeadlessHost())
        {
            Layers.Register(8, "Target");
        }

        using var second = new HeadlessHost();
        Assert.Equal(-1, Layers.NameToLayer("Target"));
        // The reset drops registered names only; layer 0 still has its built-in one.
        Assert.Equal("Default", Layers.LayerToName(0));
    }
}
