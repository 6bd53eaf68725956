using System.Runtime.InteropServices;

namespace Frostivo.Desktop;

/// <summary>Turns Ctrl+C, SIGTERM and a closed terminal into a request to quit; a second Ctrl+C ends the process at once.</summary>
sealed class QuitSignals : IDisposable
{
    readonly PosixSignalRegistration[] m_registrations;
    volatile bool m_hasArrived;

    public QuitSignals()
    {
        PosixSignal[] signals = [PosixSignal.SIGINT, PosixSignal.SIGTERM, PosixSignal.SIGHUP];
        m_registrations = [.. signals.Select(signal => PosixSignalRegistration.Create(signal, Receive))];
    }

    public bool HasArrived => m_hasArrived;

    public void Dispose() => Array.ForEach(m_registrations, registration => registration.Dispose());

    void Receive(PosixSignalContext context)
    {
        // Supervisors often send SIGTERM to both a process and its group, so only a repeated Ctrl+C is impatience.
        context.Cancel = !m_hasArrived || context.Signal != PosixSignal.SIGINT;
        m_hasArrived = true;
    }
}
