namespace Quorvel.Engine;

/// <summary>Marks live state: in an instantiated copy the field keeps the value that the constructor gave it.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class NotCopiedAttribute : Attribute;
