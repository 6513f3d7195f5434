namespace qel;

public interface IScopeIndexed
{
    /// <summary>The number by which instructions address the symbol; -1 until it has one.</summary>
    int scope_idx { get; set; }
}
