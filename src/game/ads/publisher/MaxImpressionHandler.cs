namespace Quorvel;

public sealed class MaxImpressionHandler : SoleComponent<MaxImpressionHandler>;
