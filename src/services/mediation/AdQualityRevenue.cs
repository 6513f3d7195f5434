/*
 * Handed to IAdMediation.ReportAdQualityRevenue; the local mediation logs it whole.
 */
namespace Quorvel.Services;

public sealed record AdQualityRevenue(string MediationNetwork, AdQualityType AdType, double Revenue);
