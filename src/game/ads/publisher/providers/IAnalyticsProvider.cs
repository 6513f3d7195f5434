namespace Quorvel;

public interface IAnalyticsProvider
{
    void Initialize();
}
