using System.Numerics;

namespace Engine.Physics;

/// <summary>The first touch of two colliders: the other one, and where they met.</summary>
public readonly record struct Contact(Collider Self, Collider Other, Vector3 Point);

/// <summary>Components that want to hear when their node's colliders first touch another collider.</summary>
public interface IContactHandler
{
    /// <summary>Runs once when a pair starts touching, after the frame's updates. It may destroy either node.</summary>
    void OnContactEnter(Contact contact);
}

/// <summary>Components that want to hear when a touch ends.</summary>
public interface IContactExitHandler
{
    void OnContactExit(Collider self, Collider other);
}
