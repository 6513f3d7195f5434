/*
 * Sends a process the named signal through the system's kill command, and waits for that command.
 */
using System.Diagnostics;

namespace Quorvel.Playtest;

public static class ProcessExtensions
{
    public static void Signal(this Process process, string signal)
    {
        using var kill = Process.Start("kill", ["-s", signal, $"{process.Id}"]);
        kill.WaitForExit();
    }
}
