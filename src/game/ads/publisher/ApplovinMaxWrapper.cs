/*
 * Declares a component that adds nothing to its base class.
 */
namespace Quorvel.Advertising;

public sealed class ApplovinMaxWrapper : Component;
