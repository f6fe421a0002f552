namespace Engine.Prefs;

/// <summary>The kind a preference value was written as; reads of another kind see the default.</summary>
internal enum PreferenceKind
{
    String,
    Int,
    Float,
}
