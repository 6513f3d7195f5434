namespace Quorvel.Race;

/// <summary>The base of a pickup that turns slowly and is collected by a call rather than by a touch.</summary>
public abstract class Loot : Component
{
    /// <summary>Degrees a second.</summary>
    internal float _speed = 5;

    public void Collect()
    {
        OnCollect();
        SceneObject.Destroy();
    }

    protected abstract void OnCollect();

    protected override void Update() => Transform.Rotate(Vector3.Up, _speed * Time.Delta);
}
