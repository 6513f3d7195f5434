/*
 * Gives tests the programs, renderer or virtual display they need, or ends the test through
 * Lacking when one cannot be had.
 */
using System.Diagnostics.CodeAnalysis;

namespace Quorvel.Desktop.Tests;

/// <summary>A test skips when the machine lacks what it needs, except in CI, where nothing may be lacking.</summary>
internal static class Needs
{
    public static void Programs(params string[] names)
    {
        var folders = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator);
        // Picks the first name that is in no folder of PATH, so one missing program is reported at
        // a time.
        if (names.FirstOrDefault(name => !folders.Any(folder => File.Exists(Path.Combine(folder, name)))) is { } missing)
        {
            Lacking($"This test needs {missing}, which is not installed.");
        }
    }

    public static OffscreenRenderer OpenGl(int width, int height)
    {
        try
        {
            return new(width, height);
        }
        catch (DisplayUnavailableException failure)
        {
            Lacking(failure.Message);
            // Lacking has already thrown, but its attribute does not tell the compiler that this
            // path ends, so a throw is still needed.
            throw;
        }
    }

    [DoesNotReturn]
    private static void Lacking(string reason)
    {
        // In CI this assertion throws first, so the skip below is reached only elsewhere.
        Assert.False(Environment.GetEnvironmentVariable("CI") == "true", reason);
        Assert.Skip(reason);
    }

    public static VirtualDisplay Display(params string[] options)
    {
        Programs("Xvfb", "xdotool", "kill");
        return new(options);
    }
}
