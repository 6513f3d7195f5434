/*
 * Components reach their phases through a queue: Component.Refresh admits them when they become
 * active, and the next Run starts them and lists them under the phases they override. Run then
 * calls one phase's list in order. Disabled components drop out of a list when it is next run, and
 * ListedPhases records where each still stands.
 */
using System.Reflection;

namespace Quorvel.Engine;

/// <summary>Starts components and calls them in that order, each only in the phases that its class overrides.</summary>
internal sealed class PhaseRunner
{
    private static readonly Phase[] AllPhases = Enum.GetValues<Phase>();

    private readonly Dictionary<Type, Phase[]> _overridden = [];
    /// <summary>
    /// Indexed by phase value, so Phase must count up from zero.
    /// </summary>
    private readonly List<Component>[] _lists = [.. AllPhases.Select(_ => new List<Component>())];
    private readonly Queue<Component> _admitted = [];

    public void Admit(Component component) => _admitted.Enqueue(component);

    public void Run(Phase phase)
    {
        StartAdmitted();
        var list = _lists[(int)phase];
        var kept = 0;
        // Compacts in place: if the second of three is disabled, the third moves to index 1 and
        // the tail is cut.
        for (var i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsActiveAndEnabled)
            {
                list[kept++] = component;
                component.Run(phase);
            }
            else
            {
                component.ListedPhases &= ~Bit(phase);
            }
        }

        list.RemoveRange(kept, list.Count - kept);
    }

    private static int Bit(Phase phase) => 1 << (int)phase;

    private void StartAdmitted()
    {
        while (_admitted.TryDequeue(out var component))
        {
            if (!component.IsActiveAndEnabled)
            {
                continue;
            }

            component.Start();
            foreach (var phase in PhasesOf(component.GetType()))
            {
                // A component switched off and on between passes may still be listed; a second
                // entry would call it twice.
                if ((component.ListedPhases & Bit(phase)) == 0)
                {
                    component.ListedPhases |= Bit(phase);
                    _lists[(int)phase].Add(component);
                }
            }
        }
    }

    private Phase[] PhasesOf(Type type) =>
        _overridden.TryGetValue(type, out var known) ? known : _overridden[type] = Inspect(type);

    /// <summary>
    /// An override has a subclass as its declaring type. Phase and method names must match.
    /// </summary>
    private static Phase[] Inspect(Type type) => Array.FindAll(AllPhases, phase =>
        type.GetMethod(phase.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, [])?.DeclaringType != typeof(Component));
}
