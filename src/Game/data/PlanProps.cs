namespace SnakeGame;

/// <summary>One plan of the plan progress: the props it hands out.</summary>
public sealed class PlanProps
{
    public int[] props = Array.Empty<int>();
}
