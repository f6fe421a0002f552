/*
 * Holds two mutable integers, both 0 until something assigns them.
 */
namespace SnakeGame;

public sealed class ActiveDayModel
{
    public int days;
    public int times;
}
