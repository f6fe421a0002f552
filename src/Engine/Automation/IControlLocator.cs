using System.Numerics;

namespace Engine.Automation;

/// <summary>Finds where on the screen a named interface control is, so a script can click it like a player.</summary>
public interface IControlLocator
{
    /// <summary>The centre of the first active control of that name, in window pixels, or null when there is none.</summary>
    Vector2? FindControlCentre(string name);
}
