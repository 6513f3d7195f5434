namespace qel;

public sealed partial class Namespace
{
    /// <summary>Namespaces whose members resolve as if they were this one's. Their own links do not.</summary>
    public readonly List<Namespace> links = [];

    public Iterator GetIterator() => new(this);

    public void Link(Namespace other)
    {
        if (TryLink(other).local is { } clash)
        {
            throw SymbolError.AlreadyDefined(clash);
        }
    }

    /// <summary>Links, merging nested namespaces of the same name. What was merged before a conflict stays merged.</summary>
    public LinkConflict TryLink(Namespace other)
    {
        if (links.Contains(other))
        {
            return default;
        }

        for (int i = 0; i < other.members.Count; i++)
        {
            if (Merge(other.members[i]) is { Ok: false } conflict)
            {
                return conflict;
            }
        }

        links.Add(other);
        return default;
    }

    public void Unlink(Namespace other)
    {
        for (int i = 0; i < other.members.Count; i++)
        {
            if (other.members[i] is Namespace theirs && members.Find(theirs.name) is Namespace ours)
            {
                ours.Unlink(theirs);

                // One that still has links stands for the same-named namespaces of other imports.
                if (ours.scope == this && ours.members.Count == 0 && ours.links.Count == 0)
                {
                    members.RemoveAt(members.IndexOf(ours));
                }
            }
        }

        links.Remove(other);
    }

    public void UnlinkAll()
    {
        foreach (Symbol member in members)
        {
            (member as Namespace)?.UnlinkAll();
        }

        links.Clear();
    }

    private LinkConflict Merge(Symbol member)
    {
        switch (Resolve(member.name), member)
        {
            case (null, Namespace theirs):
                var merged = new Namespace(nfunc_index, theirs.name, module_name, null);
                merged.links.Add(theirs);
                members.Add(merged);
                return default;
            case (Namespace ours, Namespace theirs):
                return ours.TryLink(theirs);
            case ({ } local, _):
                return new LinkConflict(local, member);
            default:
                return default;
        }
    }

    public readonly record struct LinkConflict(Symbol? local, Symbol? other)
    {
        public bool Ok => local is null && other is null;
    }

    /// <summary>Visits a namespace and then each of its links.</summary>
    public struct Iterator(Namespace owner)
    {
        public Namespace current = owner;
        private readonly Namespace owner = owner;
        private int c = -1;

        public bool Next()
        {
            if (c >= owner.links.Count)
            {
                return false;
            }

            current = c < 0 ? owner : owner.links[c];
            c++;
            return true;
        }
    }
}
