using Quorvel.Content;
using Quorvel.Core;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Tests;

/// <summary>Runs the whole game with a short course of the test's own in place of the first level after the tutorial.</summary>
internal static class TestTrack
{
    public const int LevelNumber = 6;

    public static void Play(Action<GameRun> script)
    {
        using var installation = new Installation();
        installation.Play(script);
    }

    /// <summary>Builds the course, written as in the level table with commas between its stretches, and shows its menu.</summary>
    public static void Lay(this GameRun game, string course, bool solo = false, bool wide = false, int level = LevelNumber)
    {
        game.JumpToLevel(level);
        var row = GameSettings.Levels.GetLevelByID(game.Save.LevelID);
        (row.WithoutEnemy, row.WideRoad, row.SimpleFinish) = (solo, wide, false);
        row.Behaviours = Enum.GetValues<AgentBehavioursEnum>();

        var plan = new LevelPlan(row.ID, "Test", course.Split(','), solo, wide);
        Resources.Register($"Levels/Level{row.ID}", () => LevelBuilder.Build(plan));
        game.JumpToLevel(level);
    }

    public static void Start(this GameRun game, string course, bool solo = false)
    {
        game.Lay(course, solo);
        game.StartRace();
    }

    public static void SwitchTo(this GameRun game, AgentBehavioursEnum kind) =>
        game.Tap(game.FormButton(game.Player.Vehicles[(int)kind])!._button);

    public static void PutPastFinish(this Level road, float height = 0.5f) =>
        road.Agent.Transform.Position = road._finish.Position + new Vector3(-0.5f, height, 0);

    public static void Kill(this AgentMovement racer) =>
        racer.Health.ApplyDamage(new(racer.Transform.Position, float.MaxValue, DamageType.Lava));

    public static float X(this AgentMovement? racer) => racer!.Transform.Position.X;
}
