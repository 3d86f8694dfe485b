using Engine.Core;
using Game.Data;

namespace Game.Composition;

/// <summary>
/// The root's two configuration assets, read on workers from the process start while the settings file opens and the
/// window comes up: reading them is most of a start's own work, and nothing before the root needs them. The boot
/// hands them to the root builder, which waits for a read not yet done; a boot handed none (a test's) reads them itself.
/// </summary>
public sealed class GameBootConfig
{
    private static GameBootConfig? _next;

    private readonly Task<DataInputController> _input;
    private readonly Task<DataResource> _resource;

    static GameBootConfig() => ProcessState.Register(typeof(GameBootConfig), static () => _next = null);

    private GameBootConfig()
    {
        _input = Task.Run(DataInputController.Load);
        _resource = Task.Run(DataResource.Load);
    }

    /// <summary>Starts both reads; the asset folder must be set first.</summary>
    public static GameBootConfig ReadInBackground() => new();

    /// <summary>Makes <paramref name="config"/> the one the next root builds from (after the boot's reset of process state).</summary>
    internal static void HandToNextRoot(GameBootConfig? config) => _next = config;

    /// <summary>The assets read ahead for this root, once; else freshly read ones.</summary>
    internal static (DataInputController Input, DataResource Resource) Take()
    {
        GameBootConfig? read = _next;
        _next = null;
        return read == null
            ? (DataInputController.Load(), DataResource.Load())
            : (read._input.GetAwaiter().GetResult(), read._resource.GetAwaiter().GetResult());
    }
}
