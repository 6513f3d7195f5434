namespace Quorvel.Metagame;

public enum IconShopState
{
    /// <summary>Owned, but not equipped.</summary>
    Bougth,

    /// <summary>Not owned, and affordable.</summary>
    Unbought,

    UnboughtHaventMoney,

    /// <summary>Owned and equipped.</summary>
    Active,
}
