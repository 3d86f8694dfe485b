using Engine.Core;
using Game.Data;
using Game.Enemies.Kinds;

namespace Game.Composition;

/// <summary>
/// The root's two configuration assets and the run's enemy stat rows (whose boss rows the root's check of the current
/// stage reads), read on workers from the process start while the settings file opens and the window comes up:
/// reading them is most of a start's own work, and nothing before the root needs them. The boot hands them to the root
/// builder, which waits for a read not yet done; a boot handed none (a test's) reads each where it is first needed.
/// </summary>
public sealed class GameBootConfig
{
    private static GameBootConfig? _next;

    private readonly Task<DataInputController> _input;
    private readonly Task<DataResource> _resource;
    private readonly Task<DataResourceInGame> _runRows;

    static GameBootConfig() => ProcessState.Register(typeof(GameBootConfig), static () => _next = null);

    private GameBootConfig()
    {
        _input = Task.Run(DataInputController.Load);
        _resource = Task.Run(DataResource.Load);
        _runRows = Task.Run(DataResourceInGame.Load);
    }

    /// <summary>Starts both reads; the asset folder must be set first.</summary>
    public static GameBootConfig ReadInBackground() => new();

    /// <summary>Makes <paramref name="config"/> the one the next root builds from (after the boot's reset of process state).</summary>
    internal static void HandToNextRoot(GameBootConfig? config) => _next = config;

    /// <summary>The root's assets read ahead for this root (once, installing the stat rows read with them); else freshly read ones.</summary>
    internal static (DataInputController Input, DataResource Resource) Take()
    {
        GameBootConfig? read = _next;
        _next = null;
        if (read == null)
        {
            return (DataInputController.Load(), DataResource.Load());
        }

        EnemyStatRows.Current = read._runRows.GetAwaiter().GetResult();
        return (read._input.GetAwaiter().GetResult(), read._resource.GetAwaiter().GetResult());
    }
}
