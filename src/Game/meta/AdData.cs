/*
 * Holds the advertisement settings as plain data, with a default of 5.
 */
namespace Game.Meta;

public sealed class AdData
{
    public int noGoldAdCount = 5;
}
