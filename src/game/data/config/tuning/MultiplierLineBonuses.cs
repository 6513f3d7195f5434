/*
 * Looks up extra coins by index; the default array takes 0 to 4.
 */
namespace Quorvel.Data;

public sealed class MultiplierLineBonuses : Asset
{
    internal int[] additionalCoins = new int[5];

    public int GetAdditionalCoins(int index) => additionalCoins[index];
}
