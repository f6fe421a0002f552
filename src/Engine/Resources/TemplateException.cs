namespace Engine.Resources;

/// <summary>A template that cannot be read or built; the message names the template and the node.</summary>
public sealed class TemplateException(string message) : Exception(message);
