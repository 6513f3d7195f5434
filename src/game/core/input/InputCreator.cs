namespace Quorvel.Core;

/// <summary>The way to the hold input.</summary>
public sealed class InputCreator : Component
{
    private InputManager? _layerInput;

    /// <summary>The first creator of the run.</summary>
    public static InputCreator instance { get; private set; } = null!;

    /// <summary>Holds are detected only from the first call on.</summary>
    public InputManager GetInputModule() => _layerInput ??= SceneObject.Add<InputManager>();

    protected override void OnCreated() => instance ??= this;
}
