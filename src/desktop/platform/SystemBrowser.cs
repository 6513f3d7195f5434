using Quorvel.Services;
using static SDL.SDL3;

namespace Quorvel.Desktop;

internal sealed class SystemBrowser : IBrowser
{
    public void Open(string url) => SDL_OpenURL(url);
}
