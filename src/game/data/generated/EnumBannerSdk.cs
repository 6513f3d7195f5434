namespace Kestrum.Autogen;

/// <summary>Who serves the banners that stand beside the road.</summary>
public enum EnumBannerSdk
{
    NONE = 0,
    ADVERTY = 1,
    ADMIX = 2,
    GADSME = 3,
}
