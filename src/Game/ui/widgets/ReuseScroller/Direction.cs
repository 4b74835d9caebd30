/*
 * Picks the axis along which BaseController scrolls and recycles cells.
 */
namespace ReuseScroller;

public enum Direction
{
    Vertical = 0,
    Horizontal = 1,
}
