/*
 * Reads the racer, its physics and its form buttons into one record, so that a moment can still be
 * judged after the game has moved on. Of gathers the values without running a frame. It uses
 * NameOf for the forms and IsTurning for the buttons' growth.
 */
using Quorvel.Content;
using Quorvel.Data;
using Quorvel.Race;

namespace Quorvel.Playtest;

/// <summary>What a player could see of the racer and its buttons at one moment.</summary>
internal sealed record RacerState(
    string Form,
    string? Marked,
    float X,
    float Speed,
    bool Frozen,
    bool ShowsIce,
    bool InWater,
    bool OverFire,
    bool Nitro,
    bool Alive,
    bool ButtonsShown,
    bool ButtonsTurning,
    bool Started)
{
    /// <summary>
    /// Shifts bind tighter than the or, so this is a mask with one bit for each of the two layers.
    /// </summary>
    private const int Fire = 1 << RaceLayers.Lava | 1 << RaceLayers.Embers;
    /// <summary>
    /// Serves as both the height where the downward ray starts and its length, so the ray ends at Y
    /// = 0.
    /// </summary>
    private const float Sky = 40;

    /// <summary>A button that is neither at rest nor fully grown is on its way between the two.</summary>
    private const float ScaleTolerance = 0.01f;

    public static RacerState Of(GameRun game)
    {
        var racer = game.Player;
        var view = game.Windows.GetWindow<VehicleButtonsView>();
        var shown = view?.IsVisible() == true;
        // Stays empty while the view is hidden, which leaves Marked null and ButtonsTurning false.
        var buttons = shown ? racer.Vehicles.Select(form => (Form: form, Button: view!.GetButtonFromState(form))).ToArray() : [];
        var place = racer.Transform.Position;
        return new(
            NameOf(racer.CurrentConfig),
            buttons.FirstOrDefault(entry => entry.Button?.activeBorder.IsActive == true).Form is { } marked ? NameOf(marked) : null,
            place.X,
            racer.Rigidbody.Velocity.Length(),
            racer.IsFreeze,
            racer.Behaviour.Effects?._freezingCube.IsActive == true,
            racer.Behaviour.IsInWater,
            Physics.Raycast(place with { Y = Sky }, Vector3.Down, Sky, Fire),
            racer.Behaviour.AccelerationWithIgnoresConditions > 0,
            racer.Health.IsAlive,
            shown,
            buttons.Any(entry => entry.Button is { } button && IsTurning(button, button._activeStateScaleFactor)),
            game.IsRacing);
    }

    public static string NameOf(VehicleConf form) => form switch
    {
        CarVehicleConfig => "car",
        BoatVehicleConfig => "boat",
        _ => "plane",
    };

    private static bool IsTurning(VehicleButton button, float grown)
    {
        var scale = button.Transform.LocalScale.X;
        // With grown at 1.2, a scale of 1.1 is turning, while 1.005 counts as at rest and 1.195 as
        // grown.
        return MathF.Abs(scale - 1) > ScaleTolerance && MathF.Abs(scale - grown) > ScaleTolerance;
    }
}
