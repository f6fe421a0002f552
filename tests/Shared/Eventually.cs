namespace TestSupport;

/// <summary>
/// The one way a test waits for work of another thread (a request on loopback, an answer on its way to the main
/// thread): polls a condition until it holds, and fails, naming what it waited for, once the test's own limit has
/// passed. The limit only guards against a hang; nothing here measures speed. Linked into each test project.
/// </summary>
internal static class Eventually
{
    private static readonly TimeSpan Poll = TimeSpan.FromMilliseconds(2);

    /// <param name="between">Runs after each poll that finds the condition false, e.g. a game frame, so that
    /// answers handed to the main thread arrive.</param>
    public static void Until(Func<bool> done, TimeSpan limit, string what, Action? between = null)
    {
        var deadline = DateTime.UtcNow + limit;
        while (!done())
        {
            if (DateTime.UtcNow >= deadline) Assert.Fail($"gave up after {limit.TotalSeconds:g} s waiting for {what}");
            between?.Invoke();
            Thread.Sleep(Poll);
        }
    }
}
