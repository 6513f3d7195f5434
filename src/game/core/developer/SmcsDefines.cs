/*
 * Keeps compiler switches as one text, a switch to a line; being a string constant, it sets no
 * option by itself.
 */
namespace Quorvel.Core;

/// <summary>A record of the build's compiler options.</summary>
public static class SmcsDefines
{
    public const string DEFINES = """
        -nowarn:4014
        -nowarn:1030
        -define:STRIP_LOGS
        -define:APP_HAS_ADS
        -define:VQZ_IRONSOURCE
        -define:VQZ_FACEBOOK
        -define:VQZ_GAME_ANALYTICS
        -define:VQZ_BUILD
        -define:VQZ_ADVERTISING
        -r:System.Web.HttpUtility.dll
        """;
}
