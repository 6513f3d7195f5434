using Quorvel.Core;

namespace Quorvel.Race;

/// <summary>A decoration that plays on a level until that level has been won once.</summary>
public sealed class SkullEffect : Component
{
    internal ParticleSystem _effect = null!;

    private int _id;

    public static int GetID() => G.Instance.Save.LevelID;

    public bool NeedShowing() => !G.Instance.Save.ContainsSkullID(_id);

    /// <summary>The handler outlives the level: the next victory records this id, on whichever level it comes.</summary>
    public void AddListenners() => G.Instance.Game.OnVictory += OnLevelVictory;

    public void OnLevelVictory()
    {
        G.Instance.Save.AddSkullID(_id);

        // Recording it again would change nothing, and staying attached would keep the old level in memory.
        G.Instance.Game.OnVictory -= OnLevelVictory;
    }

    protected override void OnStarted()
    {
        _id = GetID();
        if (NeedShowing())
        {
            AddListenners();
            _effect.Play();
        }
    }
}
