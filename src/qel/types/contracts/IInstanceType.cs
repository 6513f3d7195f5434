namespace qel;

/// <summary>A class or an interface.</summary>
public interface IInstanceType : IType, IScope
{
    /// <summary>Every class and interface that this type counts as, itself included.</summary>
    HashSet<IInstanceType> GetAllRelatedTypesSet();
}
