/*
 * Plays rumble requests on a gamepad that is opened only when a request first needs one, and
 * looked for again once it is no longer connected.
 */
using Quorvel.Services;
using SDL;
using static SDL.SDL3;

namespace Quorvel.Desktop;

/// <summary>Stands in for a phone's vibration motor with that of the first connected game controller.</summary>
internal sealed unsafe class GamepadRumble : IRumbleMotor, IDisposable
{
    private SDL_Gamepad* _gamepad;

    public GamepadRumble() => SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);

    public void Rumble(float strength, TimeSpan duration)
    {
        if (strength > 0 && !SDL_GamepadConnected(_gamepad) && SDL_HasGamepad())
        {
            SDL_CloseGamepad(_gamepad);
            using var connected = SDL_GetGamepads();
            _gamepad = connected is { Count: > 0 } ? SDL_OpenGamepad(connected[0]) : null;
        }

        // Both motors get the same level: strength 0.5 gives 32767 of 65535. Strength 0 stops a
        // rumble and never searches for a controller.
        var level = (ushort)(Math.Clamp(strength, 0, 1) * ushort.MaxValue);
        SDL_RumbleGamepad(_gamepad, level, level, (uint)duration.TotalMilliseconds);
    }

    public void Dispose()
    {
        SDL_CloseGamepad(_gamepad);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_GAMEPAD);
    }
}
