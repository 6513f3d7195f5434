namespace Quorvel;

public sealed class ApplovinMaxWrapper : Component;
