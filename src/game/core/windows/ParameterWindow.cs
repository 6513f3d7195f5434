namespace Quorvel.Core;

/// <summary>A window that is opened with data, which it is given afresh even when it is already visible.</summary>
public abstract class ParameterWindow<A1> : Window
{
    public void Show(A1 a1)
    {
        Show();
        OnShow(a1);
    }

    protected new abstract void OnShow(A1 a1);
}

/// <inheritdoc cref="ParameterWindow{A1}"/>
public abstract class ParameterWindow<A1, A2> : Window
{
    public void Show(A1 a1, A2 a2)
    {
        Show();
        OnShow(a1, a2);
    }

    protected new abstract void OnShow(A1 a1, A2 a2);
}

/// <inheritdoc cref="ParameterWindow{A1}"/>
public abstract class ParameterWindow<A1, A2, A3> : Window
{
    public void Show(A1 a1, A2 a2, A3 a3)
    {
        Show();
        OnShow(a1, a2, a3);
    }

    protected new abstract void OnShow(A1 a1, A2 a2, A3 a3);
}
