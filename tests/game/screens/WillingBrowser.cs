namespace Quorvel.Tests;

/// <summary>A browser that takes every address.</summary>
internal sealed class WillingBrowser : IBrowser
{
    public bool Open(string url) => true;
}
