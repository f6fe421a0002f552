namespace SnakeGame;

/// <summary>The game server's reply envelope: a message, a code (200 is success) and the operation's record.</summary>
public sealed class BaseModel<T>
{
    public string? msg;
    public int code;
    public T? data;
}
