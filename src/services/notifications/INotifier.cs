namespace Quorvel.Services;

/// <summary>Puts a notification before the player, now.</summary>
public interface INotifier
{
    void Show(string title, string text);
}
