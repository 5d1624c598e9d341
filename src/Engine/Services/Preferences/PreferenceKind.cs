/*
 * Tells which payload of a PreferenceValue holds the stored preference.
 */
namespace Engine.Services.Preferences;

internal enum PreferenceKind
{
    Int,
    Float,
    String,
}
