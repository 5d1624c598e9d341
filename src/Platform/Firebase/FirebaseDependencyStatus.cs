/*
 * Lists the outcomes of a dependency check; an unset value reads as Available, which lets callers
 * go on.
 */
namespace Platform.Firebase;

/// <summary>The outcome of the dependency check.</summary>
public enum FirebaseDependencyStatus
{
    Available = 0,
    UnavailableDisabled = 1,
    UnavailableInvalid = 2,
    UnavailableMissing = 3,
    UnavailablePermission = 4,
    UnavailableUpdating = 5,
    UnavailableUpdaterequired = 6,
    UnavailableOther = 7,
}
