namespace Quorvel.Data;

/// <summary>A racer's health. The race itself takes it from the "@health" record.</summary>
public sealed class HealthSettings
{
    public float DefaultHP;
    public float DefaultRegeneration;
}
