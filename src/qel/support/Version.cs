namespace qel;

/// <summary>The version of the language.</summary>
public static class Version
{
    public static readonly string Name = "v2.0.0-alpha77";
}
