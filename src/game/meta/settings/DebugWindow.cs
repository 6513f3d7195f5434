using Quorvel.Core;

namespace Quorvel.Metagame;

/// <summary>The developers' buttons. Nothing opens the window, and they do nothing; its close button closes it.</summary>
public sealed class DebugWindow : Window
{
    internal Button _addCoinsButton = null!;
    internal Button _zeroCoinsButton = null!;
    internal Button _invertGroupsButton = null!;
    internal Button _closeButton = null!;

    protected override void OnInit() => _closeButton.Clicked += Close;
}
