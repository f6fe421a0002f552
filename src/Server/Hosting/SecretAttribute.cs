namespace SnakeGame.Server.Hosting;

/// <summary>
/// Marks a setting whose value is a secret: never logged, and outside Development never left at the value
/// committed with the source (<see cref="DevelopmentSecrets"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Property)]
public sealed class SecretAttribute : Attribute
{
    /// <summary>A true-or-false setting ("Sandbox:Enabled") without which the secret is not used; null when always used.</summary>
    public string? InUseWhen { get; set; }
}
