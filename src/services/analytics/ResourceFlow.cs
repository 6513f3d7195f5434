/*
 * The direction passed to IProductAnalytics.Resource, written to the event log by member name.
 */
namespace Quorvel.Services;

public enum ResourceFlow
{
    Source,
    Sink,
}
