using Quorvel.Data;

namespace Quorvel.Playtest;

/// <summary>Plays a race as a person would: looks at the road ahead, and taps a form's button a reaction time later.</summary>
public sealed class Driver(GameRun game, float reaction = Driver.Sharp)
{
    public const float Sharp = 0.3f;
    public const float Sluggish = 1.5f;

    /// <summary>Never gets round to a switch.</summary>
    public const float Idle = float.PositiveInfinity;

    private readonly RoadReader _eyes = new(game.Player);
    private readonly Queue<(double Due, VehicleConf Form)> _thoughts = [];
    private VehicleConf? _wanted;

    public int Switches { get; private set; }

    /// <summary>Plays one frame.</summary>
    public void Frame()
    {
        _thoughts.Enqueue((Time.Elapsed + reaction, _eyes.BestForm()));
        while (_thoughts.TryPeek(out var thought) && thought.Due <= Time.Elapsed)
        {
            _wanted = _thoughts.Dequeue().Form;
        }

        var before = game.Player.CurrentConfig;
        if (_wanted is not null && _wanted != before && !game.Player.IsFreeze && game.FormButton(_wanted) is { } button)
        {
            game.Tap(GameRun.PointOf(button._button));
            Switches += game.Player.CurrentConfig == _wanted ? 1 : 0;
        }
        else
        {
            game.Frame();
        }
    }
}
