/*
 * Numbers the platform events explicitly, upwards from the marker SDKEventIDMin. SDKEvents casts
 * some of them to int to build typed bus events, while the purchase managers send theirs straight
 * through EventSystem.
 */
namespace Norvex;

/// <summary>The events that the platform services send on the bus.</summary>
public enum SDKEventID
{
    SDKEventIDMin = 2000000,
    OnNoAdModeChange = 2000001,
    OnFBRefreshPlayerInfoEvent = 2000002,
    OnFBLoginEvent = 2000003,
    OnFBLogoutEvent = 2000004,
    OnFBRefreshSelfScoreEvent = 2000005,
    OnFBRefreshRankScoreEvent = 2000006,
    OnFBRefreshFriendEvent = 2000007,
    OnFBPostScoreEvent = 2000008,
    OnFBRetrievePhoto = 2000009,
    OnShareImageFinish = 2000010,
    OnPurchaseInitSuccess = 2000011,
    OnPurchaseInitFailed = 2000012,
    OnPurchaseSuccess = 2000013,
    /// <summary>
    /// The numbering jumps from 2000013 to 2000016; with explicit values, a new member shifts no
    /// other.
    /// </summary>
    OnPurchaseProgressing = 2000016,
    OnSubscriptionLoaded = 2000017,
    OnPurchaseFailed = 2000018,
    OnFBRequestFinsh = 2000019,
    OnAppWallClosed = 2000020,
    OnInstanceIDGet = 2000021,
    OnCountryCodeGet = 2000022,
    OnLibraABAllFetch = 2000023,
    OnMixViewViewClicked = 2000024,
    OnMixViewViewShowed = 2000025,
}
