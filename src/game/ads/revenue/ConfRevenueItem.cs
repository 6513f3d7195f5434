namespace Quorvel.Advertising;

/// <param name="placement">"full", "rewarded_video" or "banner".</param>
/// <param name="revenue">US dollars for one impression.</param>
public sealed record ConfRevenueItem(string country, string placement, float revenue);
