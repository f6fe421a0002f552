namespace SnakeGame;

/// <summary>
/// An object on the device side reached by method name, as the host activity and the plug-in are: a call names
/// the method and passes its arguments. A method the object lacks, or any failure inside it, is an exception;
/// the bridges catch it so nothing on the device side can stop the game.
/// </summary>
public interface IAndroidObject
{
    /// <summary>Calls <paramref name="method"/> with <paramref name="args"/>; its result, or null for a method without one.</summary>
    object? Call(string method, params object?[] args);
}
