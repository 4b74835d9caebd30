/*
 * Keeps a reset stamp in the save record, 0 until set.
 */
namespace Game.Meta;

public sealed class NoGoldData
{
    public long lastResetTimeStamp;
}
