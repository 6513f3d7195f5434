using Quorvel.Data;

namespace Quorvel.Race;

/// <summary>
/// Hands the rivals their looks, one form at a time. A rival never wears the look that the player has on, and each form's
/// looks come round in turns of a shuffled order, so that one rival after another drives something new.
/// </summary>
internal sealed class RivalWardrobe
{
    private readonly Dictionary<Type, List<BaseConf>> _waiting = [];
    private readonly Dictionary<Type, BaseConf> _last = [];

    /// <summary>A look of <paramref name="looks"/> other than <paramref name="worn"/>; that one only when there is no other.</summary>
    public BaseConf? Pick(Type itemClass, IReadOnlyList<BaseConf> looks, BaseConf? worn)
    {
        if (!_waiting.TryGetValue(itemClass, out var waiting))
        {
            _waiting[itemClass] = waiting = [];
        }

        waiting.RemoveAll(look => !looks.Contains(look));
        List<BaseConf> choices = [.. waiting.Where(look => look != worn)];
        if (choices.Count == 0)
        {
            // A new turn, which the last look handed out does not open unless nothing else would do.
            waiting.Clear();
            waiting.AddRange(looks);
            choices = [.. looks.Where(look => look != worn)];
            if (choices.Count > 1 && _last.TryGetValue(itemClass, out var last))
            {
                choices.Remove(last);
            }
        }

        if (choices.Count == 0)
        {
            return looks.Count > 0 ? looks[0] : null;
        }

        var pick = Rng.Pick(choices);
        waiting.Remove(pick);
        return _last[itemClass] = pick;
    }
}
