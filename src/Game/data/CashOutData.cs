/*
 * Holds a text that starts empty and two integers starting at 0.
 */
namespace SnakeGame;

public sealed class CashOutData
{
    public string msg = "";
    public int code;
    public int wd_ok;
}
