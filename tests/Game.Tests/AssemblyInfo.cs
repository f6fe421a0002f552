// Test classes run in parallel: every run of the game owns its state. The one shared resource is the display:
// raylib opens one window per process, so the tests that open a window in this process share one collection.
[CollectionDefinition(WindowCollection.Name)]
public sealed class WindowCollection
{
    public const string Name = "window";
}
