using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// How the game's static names reach the current run's objects: every manager and every piece of mutable game
/// state is an object in the current world's <see cref="RunServices"/>, made on first use. A new run starts from
/// new objects, so nothing needs resetting, and two runs in one process never see each other's state.
/// </summary>
internal static class RunState
{
    /// <summary>The world of the current run; game state outside a run is a programming error.</summary>
    public static World World =>
        World.Current ?? throw new InvalidOperationException("the game's state belongs to a run: make its world first");

    /// <summary>The current run's <typeparamref name="T"/>, made with its parameterless constructor on first use.</summary>
    public static T Of<T>() where T : class, new() => World.Services.GetOrCreate(Maker<T>.Make);

    /// <summary>The current run's <typeparamref name="T"/>, made by <paramref name="make"/> on first use (pass a static lambda).</summary>
    public static T Of<T>(Func<T> make) where T : class => World.Services.GetOrCreate(make);

    /// <summary>The current run's <typeparamref name="T"/> if there is a run and one has been made.</summary>
    public static T? Find<T>() where T : class => World.Current?.Services.Find<T>();

    /// <summary>Makes <paramref name="value"/> the current run's <typeparamref name="T"/> (null forgets it).</summary>
    public static void Put<T>(T? value) where T : class => World.Services.Set(value);

    private static class Maker<T> where T : class, new()
    {
        public static readonly Func<T> Make = static () => Construction.Create<T>();
    }
}
