/*
 * Tells whole-number preferences from text ones.
 */
namespace Groundwork.Platform.Preferences;

public enum PreferenceType
{
    Integer,
    Text,
}
