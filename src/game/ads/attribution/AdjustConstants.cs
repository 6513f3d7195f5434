/*
 * Fixes the attribution environment to production when the code is compiled.
 */
namespace Quorvel.Advertising;

public static class AdjustConstants
{
    public const AttributionEnvironment Environment = AttributionEnvironment.Production;
}
