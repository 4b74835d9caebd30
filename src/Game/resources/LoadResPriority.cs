/*
 * Numbers three load priorities upward from 0, so RES_NUM equals their count.
 */
namespace Game.Resources;

public enum LoadResPriority
{
    RES_HIGHT = 0,
    RES_MIDDLE = 1,
    RES_SLOW = 2,
    RES_NUM = 3,
}
