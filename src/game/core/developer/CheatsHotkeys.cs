using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Core;

/// <summary>
/// Keyboard shortcuts for development. Each operation looks at its own key, and is meant to be called every frame;
/// the shipped game calls none of them, so no shortcut ever fires.
/// </summary>
public sealed class CheatsHotkeys : Component
{
    public const string ENVIRONMENT_TAG = "Environment";

    private const int DigitKeys = 9;

    private static readonly (KeyboardKey Key, Type Form)[] FormKeys =
    [
        (KeyboardKey.A, typeof(CarVehicleConfig)),
        (KeyboardKey.S, typeof(BoatVehicleConfig)),
        (KeyboardKey.D, typeof(PlaneVehicleConfig)),
    ];

    internal Camera _camera = null!;
    internal CameraDirector _cameraMachine = null!;

    /// <summary>The windows that the last press of Space has hidden.</summary>
    private readonly List<Window> _windows = new(10);

    public static bool GameIsReady => G.Instance.Game.Session is { LevelIsReady: true };

    public static bool GameIsOn => G.Instance.Game.Session is { GameIsOn: true, PlayerLevel: { Exists: true, HasAgent: true } };

    private bool ShowsSky => _camera.Surroundings is null;

    /// <summary>C: the camera changes between the two racers.</summary>
    public void ChangeCameraTarget()
    {
        var session = G.Instance.Game.Session;
        if (!Input.KeyPressed(KeyboardKey.C)
            || session.AgentLevel is not { Exists: true } rival
            || _cameraMachine.Live is not { } live)
        {
            return;
        }

        var player = session.PlayerLevel.Agent.Transform;
        var toEnemy = live.Follow == player;
        live.Follow = live.LookAt = toEnemy ? rival.Agent.Transform : player;
        EngineLog.Error(toEnemy ? "Camera target is enemy." : "Camera target is player.");
    }

    /// <summary>A, S, D: car, boat, plane.</summary>
    public void ChangeVehicle(AgentMovement racer)
    {
        foreach (var (_, form) in FormKeys.Where(shortcut => Input.KeyPressed(shortcut.Key)))
        {
            if (Array.Find(racer.Vehicles, form.IsInstanceOfType) is not { } vehicle)
            {
                return;
            }

            racer.SetBehaviour(vehicle, playSound: true);
        }
    }

    /// <summary>Space: hides all windows, and brings them back unless another has been shown meanwhile.</summary>
    public void ToggleUI(AgentMovement racer)
    {
        if (!Input.KeyPressed(KeyboardKey.Space))
        {
            return;
        }

        var manager = G.Instance.Windows;
        if (_windows.Count == 0)
        {
            _windows.AddRange(manager.GetVisibleStack());
            manager.HideVisibleStack();
            return;
        }

        if (!manager.HasAnyVisible())
        {
            _windows.ForEach(window => Restore(window, racer));
        }

        _windows.Clear();
    }

    /// <summary>B: launches the level.</summary>
    public void ToggleGameStatus()
    {
        if (Input.KeyPressed(KeyboardKey.B))
        {
            G.Instance.Game.LaunchLevel();
        }
    }

    /// <summary>1 to 9: the sky of that location.</summary>
    public void ChangeBackground()
    {
        for (var index = 0; ShowsSky && index < DigitKeys; index++)
        {
            if (Input.KeyPressed(KeyboardKey.Digit1 + index))
            {
                G.Instance.Configs.Locations.SetLocation(index);
            }
        }
    }

    /// <summary>G: a green screen in place of sky and scenery, and back.</summary>
    public void TurnBackround()
    {
        if (!Input.KeyPressed(KeyboardKey.G))
        {
            return;
        }

        _camera.Surroundings = ShowsSky ? RenderSettings.Solid(new Color(0, 1, 0)) : null;
        foreach (var scenery in Scene.FindTagged(ENVIRONMENT_TAG))
        {
            scenery.ChildSetActive(ShowsSky);
        }
    }

    private static void Restore(Window window, AgentMovement racer)
    {
        if (window is VehicleButtonsView buttons)
        {
            buttons.Show(racer.Vehicles);
        }
        else if (window.Exists)
        {
            window.Show();
        }
    }
}
