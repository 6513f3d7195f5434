using System.Runtime.CompilerServices;
using Quorvel.Desktop;

namespace Quorvel.Playtest;

public static class GameDrawing
{
    private static readonly ConditionalWeakTable<GameRun, OffscreenRenderer> Renderers = [];

    /// <summary>Draws the game. It needs OpenGL, and is made on first use.</summary>
    public static OffscreenRenderer Renderer(this GameRun game) =>
        Renderers.GetValue(game, run => run.Attach(new OffscreenRenderer()));
}
