/*
 * Ties attribute values to a point count; ConfigValidator requires pointCount to run 0, 1, 2 in
 * row order.
 */
namespace Game.Meta;

public struct AttributePointConfig_DefaultConfig
{
    public int pointCount;
    public float trueStrength;
    public float trueHp;
    public float trueSpeed;
    public int strength;
    public int hp;
    public int speed;
}
