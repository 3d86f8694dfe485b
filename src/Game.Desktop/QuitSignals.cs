using System.Runtime.InteropServices;
using Engine.Hosting;

namespace Game.Desktop;

/// <summary>
/// SIGTERM and SIGHUP (a logout, a service stop, a closed terminal) ask the game to quit instead of ending it: the
/// loop then leaves as it does for a closed window, and the host's pause-and-quit path saves the profile.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile bool _received;

    public QuitSignals()
    {
        foreach (PosixSignal signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGHUP })
        {
            try
            {
                _registrations.Add(PosixSignalRegistration.Create(signal, OnSignal));
            }
            catch (PlatformNotSupportedException)
            {
                // Windows has no SIGHUP; its console close still reaches the window's own close.
            }
        }
    }

    /// <summary>
    /// Asks for the quit again if a signal came before this point: the host, made after the signals are listened
    /// for, resets the engine and with it any quit asked before.
    /// </summary>
    public void AskAgainAfterReset()
    {
        if (_received)
        {
            Application.Quit();
        }
    }

    public void Dispose()
    {
        foreach (PosixSignalRegistration registration in _registrations)
        {
            registration.Dispose();
        }

        _registrations.Clear();
    }

    private void OnSignal(PosixSignalContext context)
    {
        context.Cancel = true;
        _received = true;
        Engine.Diagnostics.Log.Info("signal " + context.Signal + ": quitting as a closed window does");
        Application.Quit();
    }
}
