/*
 * Sends a process a signal by name through the kill program, and waits for kill to exit, not for
 * the process.
 */
using System.Diagnostics;

namespace Quorvel.Desktop.Tests;

internal static class ProcessExtensions
{
    public static void Signal(this Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, $"{process.Id}"]);
        kill.WaitForExit();
    }
}
