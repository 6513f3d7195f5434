namespace Quorvel.Core;

/// <summary>A value that tells its subscribers when it changes, on the thread that changed it.</summary>
public sealed class ObservableValue<T>(T value)
{
    public event Action<T>? Changed;

    public T Value
    {
        get;
        set
        {
            if (!EqualityComparer<T>.Default.Equals(field, value))
            {
                field = value;
                Changed?.Invoke(value);
            }
        }
    } = value;
}
