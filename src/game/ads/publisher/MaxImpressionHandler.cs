/*
 * Takes its single-instance behaviour from SoleComponent and adds none.
 */
namespace Quorvel.Advertising;

public sealed class MaxImpressionHandler : SoleComponent<MaxImpressionHandler>;
