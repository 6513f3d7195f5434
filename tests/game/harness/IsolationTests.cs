/*
 * Tests the harness itself: code run in isolation starts with fresh statics yet exchanges values
 * with the test, and an exception inside the game fails its run.
 */
using Quorvel.Data;

namespace Quorvel.Tests;

public sealed class IsolationTests
{
    private static int s_runs;

    [Fact]
    public void EachRunHasItsOwnStaticsAndCarriesValuesBothWays()
    {
        var given = new Note("in", [AgentBehavioursEnum.Plane]);
        for (var run = 0; run < 2; run++)
        {
            // The counter starts at 0 in each run, so both give "in1"; shared statics would make
            // the second "in2".
            var notes = Isolation.Run(() => new List<Note> { given with { Text = given.Text + ++s_runs } });

            Assert.Equal("in1", notes[0].Text);
            Assert.Equal([AgentBehavioursEnum.Plane], notes[0].Forms);
        }
    }

    [Fact]
    public void ALoggedExceptionFailsTheRun()
    {
        using var installation = new Installation();

        var failure = Assert.Throws<PlaytestFailure>(() => installation.Play(game =>
        {
            // The exception is thrown from a posted action, not from the script itself, so Play
            // has to notice it and turn it into a failure.
            Application.Post(() => throw new InvalidOperationException("Planted"));
            game.Frame();
        }));

        Assert.Contains("Planted", failure.Message);
    }

    private sealed record Note(string Text, AgentBehavioursEnum[] Forms);
}
