using Quorvel.Engine;
using Quorvel.Playtest;

namespace Quorvel.Bench;

internal static partial class GameBenchmark
{
    private const double Megabyte = 1 << 20;

    /// <summary>
    /// Every other level is played, so that all locations have been seen by race 20, and race 100 ends in the same one.
    /// A small picture is drawn every few seconds to keep the renderer's caches in use.
    /// </summary>
    private static void MeasureGrowth(Survey survey) => Play(game =>
    {
        (game.Renderer().Width, game.Renderer().Height) = (135, 240);
        game.RunFrame = Sampled(game.Stage.Frame, DrawnFrame, period: 240);
        var early = HoldingsAfter(1, 20);
        var late = HoldingsAfter(21, 100);
        Figure.Print("heap_growth_mb", (late.Heap - early.Heap) / Megabyte);
        Figure.Print("live_objects_growth", late.Objects - early.Objects);
        Figure.Print("textures_growth", late.Textures - early.Textures);
        Figure.Print("meshes_growth", late.Meshes - early.Meshes);

        void DrawnFrame(float seconds)
        {
            game.Stage.Frame(seconds);
            game.Renderer().Draw();
        }

        (long Heap, int Objects, int Textures, int Meshes) HoldingsAfter(int firstRace, int lastRace)
        {
            for (var race = firstRace; race <= lastRace; race++)
            {
                game.JumpToLevel(2 * race);
                game.Race();
            }

            ShowSameScene(game, 2 * lastRace + 1, survey.Busiest);
            var heap = GC.GetTotalMemory(forceFullCollection: true);
            game.Renderer().Draw();
            var objects = Scene.Roots.Sum(root => CountTree(root.Transform));
            return (heap, objects, game.Renderer().TextureCount, game.Renderer().MeshCount);
        }
    });

    /// <summary>Counts can only be compared on one road, with the same luck in the rival's looks.</summary>
    private static void ShowSameScene(GameRun game, int levelNumber, int levelId)
    {
        game.JumpToLevel(levelNumber);
        Rng.State = 1;
        LoadRoad(game, levelId);
        game.Wait(5);
        game.Renderer().Draw();
    }

    private static int CountTree(Transform node) => 1 + node.Children.Sum(CountTree);
}
