using Engine.Scene;

namespace SnakeGame;

/// <summary>
/// Copies of one effect template kept for reuse: a copy is taken, played and handed back, and a copy handed
/// back waits hidden for the next one, so repeated effects build no new nodes once warm.
/// </summary>
public sealed class EffectPool
{
    private readonly string _path;
    private readonly Stack<Node> _free = new();

    public EffectPool(string path) => _path = path;

    /// <summary>Copies waiting to be reused.</summary>
    public int FreeCount => _free.Count;

    /// <summary>A shown copy (reused or new) under <paramref name="parent"/>; null when the template is missing.</summary>
    public Node? Take(Node? parent = null)
    {
        while (_free.Count > 0)
        {
            var node = _free.Pop();
            if (node.IsDestroyed) continue;
            if (node.Parent != parent) node.SetParent(parent);
            node.SetActive(true);
            return node;
        }
        return SnakeAssets.Create(_path, parent);
    }

    /// <summary>Hides a copy and keeps it for the next <see cref="Take"/>.</summary>
    public void Give(Node? node)
    {
        if (node is null || node.IsDestroyed || _free.Contains(node)) return;
        node.SetActive(false);
        _free.Push(node);
    }
}
