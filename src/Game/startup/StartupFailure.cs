namespace SnakeGame;

/// <summary>
/// A run that cannot go on at all (its build settings or its shipped files are unusable). The message is for the
/// player and names what is wrong and what to do, never a secret; the program shows it and exits with 1.
/// </summary>
public sealed class StartupFailureException(string message) : Exception(message);
