/*
 * Tells members' room messages apart; the world silently drops all but ReadySync.
 */
namespace Game.Lockstep;

public enum SyncMsg
{
    ReadySync = 1,
}
