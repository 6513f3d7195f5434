namespace qel;

/// <summary>The status of something that may run over several ticks.</summary>
public enum QES
{
    NONE = 0,
    SUCCESS = 1,
    FAILURE = 2,
    RUNNING = 3,
}
