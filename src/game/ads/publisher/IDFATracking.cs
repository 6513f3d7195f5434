namespace Quorvel.Advertising;

/// <summary>The player's permission to be tracked, which only iOS asks for.</summary>
public static class IDFATracking
{
    public enum Status
    {
        NotDetermined = 0,
        Restricted = 1,
        Denied = 2,
        Authorized = 3,
    }

    public static bool IsAuthorized => !OperatingSystem.IsIOS();

    public static IEnumerator<Wait> WaitForIDFA()
    {
        yield return Wait.Frame;
    }
}
