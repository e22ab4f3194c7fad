/*
 * Fixes the label text for the steps of an ad's life, from init and load to click and reward, in
 * constants that callers can share.
 */
namespace Norvex;

/// <summary>Labels for ad events.</summary>
public static class ADLabelDefine
{
    public const string CLKICK = "click";
    public const string REWARD = "reward";
    public const string ABANDON = "abandon";
    public const string SHOW = "show";
    public const string IMPRESSION = "impression";
    public const string LOADED_SUCCESS = "load_success";
    public const string LOADED_FAILED = "load_failed";
    public const string LOADED_REQUEST = "load_request";
    public const string INIT = "init";
}
