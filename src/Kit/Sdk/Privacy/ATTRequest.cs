/*
 * Keeps the callback last given to each of its two methods in a static slot and defines the status
 * texts. A later call replaces the earlier callback, and passing null clears the slot. Callers
 * must not make their own progress depend on an answer.
 */
namespace NuvoKIDS;

/// <summary>
/// The callbacks of a tracking-authorisation request. This platform has no such prompt: the callbacks are
/// stored and never answered.
/// </summary>
public static class ATTRequest
{
    public const string ATT_MESSAGE =
        "By allowing tracking, we'll be able to continue developing the game and improving your in-game experience, including better tailored-ads";
    public const string ATT_CALLBACK_AUTHORIZED = "ATTrackingManagerAuthorizationStatusAuthorized";
    public const string ATT_CALLBACK_DENIED = "ATTrackingManagerAuthorizationStatusDenied";
    public const string ATT_CALLBACK_RESTRICTED = "ATTrackingManagerAuthorizationStatusRestricted";
    public const string ATT_CALLBACK_NOT_DETERMINED = "ATTrackingManagerAuthorizationStatusNotDetermined";
    public const string ATT_CALLBACK_IOS_LOWER_THAN_14 = "iOSVersionLowerThan14";
    public const string ATT_CALLBACK_NOT_SUPPORTED = "ATTrackingManagerNotSupported";

    /// <summary>
    /// Being static, each slot keeps its delegate and the delegate's target reachable until it is
    /// overwritten.
    /// </summary>
    public static ATTRequestResponse? att_request_response;
    public static ATTStatusResponse? att_status_response;

    public static void Request(ATTRequestResponse response) => att_request_response = response;

    public static void GetStatus(ATTStatusResponse response) => att_status_response = response;
}
