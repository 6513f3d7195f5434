namespace Quorvel.Core;

/// <summary>A window that is opened without data.</summary>
public abstract class ParameterlessWindow : Window
{
    public new void Show() => base.Show();
}
