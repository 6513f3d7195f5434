/*
 * Carries the details of one ad failure, with empty rather than null defaults.
 */
namespace Kestrum.VQZ.Advertising;

public sealed class AdsFailInfo
{
    public string Code = "";
    public string Message = "";
    public string Platform = "";
    public Dictionary<string, string> AdditionalInfo = [];
}
