/*
 * Finds components and nodes by name and wraps transform properties as extension methods. Each
 * setter writes one property and hands back the same node, so calls chain; the overload without a
 * value reads the property. The anchored variants go through Rect and therefore need a
 * RectTransform on the node, while the others work on the node itself.
 */
using System.Numerics;
using Engine.Scene;
using Engine.UI;

namespace SnakeGame;

/// <summary>Small helpers on nodes: find a named part's component, get-or-add, and chainable transform setters.</summary>
public static class ComponentEx
{
    /// <summary>The first T, in hierarchy order, on <paramref name="node"/> or below it (inactive included) whose node is named <paramref name="name"/>.</summary>
    public static T? SeachTrs<T>(Node node, string name) where T : class
    {
        // Name and component must both match: a node called "Icon" without a T does not end the
        // search, and an "Icon" below it that has one is returned. A destroyed node is passed
        // over, but its children are still visited.
        if (!node.IsDestroyed && node.Name == name && node.GetComponent<T>() is { } own) return own;
        foreach (var child in node.Children)
        {
            // Depth first: one child's whole subtree is searched before its next sibling, so a
            // deep match under the first child wins over a shallow one under the second.
            var found = SeachTrs<T>(child, name);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Finds a named node below (inactive included); nodes are their own transforms here.</summary>
    public static Node? SeachTrs(Node node, string name) =>
        node.Name == name ? node : node.Find(name);

    /// <summary>
    /// Adds only when the lookup gives null, so repeated calls do not stack components.
    /// </summary>
    public static T GetOrAddComponent<T>(Node node) where T : Component, new() => node.GetComponent<T>() ?? node.AddComponent<T>();

    public static Node position(this Node n, Vector3 v) { n.Position = v; return n; }
    public static Vector3 position(this Node n) => n.Position;
    public static Node rotation(this Node n, Quaternion q) { n.Rotation = q; return n; }
    public static Quaternion rotation(this Node n) => n.Rotation;
    /// <summary>
    /// One factor for all three axes: 0.5 gives (0.5, 0.5, 0.5).
    /// </summary>
    public static Node localScale(this Node n, float xyz) { n.LocalScale = new Vector3(xyz); return n; }
    public static Node localScale(this Node n, float x, float y, float z) { n.LocalScale = new Vector3(x, y, z); return n; }
    public static Node localScale(this Node n, Vector3 v) { n.LocalScale = v; return n; }
    public static Node localPosition(this Node n, Vector3 v) { n.LocalPosition = v; return n; }
    public static Vector3 localPosition(this Node n) => n.LocalPosition;
    public static Node localRotation(this Node n, Quaternion q) { n.LocalRotation = q; return n; }
    public static Quaternion localRotation(this Node n) => n.LocalRotation;
    public static Node localEulerAngles(this Node n, Vector3 v) { n.LocalEulerAngles = v; return n; }
    public static Node localEulerAngles(this Node n, float x, float y, float z) { n.LocalEulerAngles = new Vector3(x, y, z); return n; }
    public static Vector3 localEulerAngles(this Node n) => n.LocalEulerAngles;

    public static Node anchoredPosition3D(this Node n, Vector3 v) { Rect(n).AnchoredPosition3D = v; return n; }
    public static Node anchoredPosition3D(this Node n, float x, float y, float z) => n.anchoredPosition3D(new Vector3(x, y, z));
    public static Vector3 anchoredPosition3D(this Node n) => Rect(n).AnchoredPosition3D;
    public static Node anchoredPosition(this Node n, Vector2 v) { Rect(n).AnchoredPosition = v; return n; }
    public static Vector2 anchoredPosition(this Node n) => Rect(n).AnchoredPosition;

    /// <summary>
    /// Throws, naming the node, before anything is assigned; setters earlier in the same chain have
    /// already taken effect.
    /// </summary>
    private static RectTransform Rect(Node n) =>
        n.GetComponent<RectTransform>() ?? throw new InvalidOperationException($"'{n.Name}' has no rectangle");
}
