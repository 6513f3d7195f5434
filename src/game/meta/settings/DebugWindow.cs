using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The developers' buttons. Nothing opens the window, and they do nothing.</summary>
public sealed class DebugWindow : Window
{
    internal Button _addCoinsButton = null!;
    internal Button _zeroCoinsButton = null!;
    internal Button _invertGroupsButton = null!;
}
