/*
 * Tags progression events; SdkTracker logs the number, so renumbering changes what logged lines
 * mean.
 */
namespace Analytics;

public enum ProgressionStatus
{
    Undefined = 0,
    Start = 1,
    Complete = 2,
    Fail = 3,
}
