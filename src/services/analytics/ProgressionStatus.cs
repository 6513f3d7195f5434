/*
 * The state passed to IProductAnalytics.Progression; the event log writes the member's name, so
 * renaming one changes the log.
 */
namespace Quorvel.Services;

public enum ProgressionStatus
{
    Start,
    Complete,
    Fail,
}
