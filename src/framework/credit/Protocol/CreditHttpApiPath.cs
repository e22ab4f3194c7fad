/*
 * Holds only compile-time strings, grouped by their first segment, which names the service that
 * answers. Each starts with a slash and carries no host, so it can be appended to a base address
 * without a trailing slash, such as CreditHttpConfig.baseUrl. Being const, a value is copied into
 * the code that uses it, so an assembly that refers to one must be rebuilt after a change.
 */
namespace Norvex;

/// <summary>The paths of the credit server's endpoints.</summary>
public static class CreditHttpApiPath
{
    public const string HEALTH_CHECK = "/common/api/v1/health_check";

    public const string REGISTER_GUEST = "/app_login/api/v1/register";
    public const string REGISTER_GUEST_SNS = "/app_login/api/v1/register_by_sns";
    public const string REGISTER_FACEBOOK_SNS = "/app_login/api/v1/register_by_fb";
    public const string GET_USER_INFO = "/app_login/api/v1/user_info";
    public const string BIND_SNS = "/app_login/api/v1/bind";
    public const string BIND_SNS_CHECK = "/app_login/api/v1/bind_check";
    public const string USER_RANKING = "/app_login/api/v1/user_ranking";
    public const string STORE_DATA = "/app_login/api/v1/store_data";
    public const string RETRIEVE_DATA = "/app_login/api/v1/retrieve_data";

    public const string BIND_INVITE = "/invitation/api/v1/bind_invitation_code";
    public const string GET_INVITE_RECORDS = "/invitation/api/v1/get_invitation_records";

    public const string GET_MISSION_INFO = "/mission/api/v1/get_info";
    public const string MISSION_SUBMIT = "/mission/api/v1/submit";
    public const string MISSION_SUBMIT_MULTIPLY = "/mission/api/v1/multiply";
    public const string MISSION_QUERY = "/mission/api/v1/query";
    public const string MISSION_COUNT = "/mission/api/v1/count";

    /// <summary>
    /// Ends in get_info just as GET_MISSION_INFO does, so the last segment alone does not identify
    /// an endpoint.
    /// </summary>
    public const string GET_WITHDRAW_INFO = "/withdraw/api/v1/get_info";
    public const string REQUEST_WITHDRAW = "/withdraw/api/v1/request_withdraw";
    public const string REQUEST_EXCHANGE = "/withdraw/api/v1/request_exchange";

    public const string GET_PRIZE_STATUS = "/activity/api/v1/get_prize_status";
    /// <summary>
    /// Differs from the path above by one letter, prizes against prize.
    /// </summary>
    public const string GET_PRIZES_STATUS = "/activity/api/v1/get_prizes_status";
    public const string REPORT_COLLECT_PRIZE = "/activity/api/v1/report_collect_prize";
    public const string REPORT_CLAIM_PRIZE = "/activity/api/v1/report_claim_prize";
    public const string GET_ACTIVITY_CONFIG = "/activity/api/v1/get_activity_config";
    public const string GET_USER_ACTIVITY_ACCOUNT = "/activity/api/v1/get_user_account";
    public const string GET_USER_ACTIVITY_RECORDS = "/activity/api/v1/get_user_records";
    public const string DRAW_ACTIVITY_CASH = "/activity/api/v1/draw_activity_cash";
    /// <summary>
    /// Shares its last segment with REQUEST_WITHDRAW; the activity prefix alone separates the two.
    /// </summary>
    public const string WITHDRAW_ACTIVITY_CASH = "/activity/api/v1/request_withdraw";
    public const string GET_ACTIVITY_WITHDRAW_RECORDS = "/activity/api/v1/get_withdraw_records";

    /// <summary>
    /// The literal is not interpolated, so both pairs of braces are part of the value, and
    /// dealer_id has to be filled in before the path is used.
    /// </summary>
    public const string MOCK_ACCOUNT = "/mock/vuv/api/v1/callback/{{dealer_id}}";

    public const string SHUMEI_REPORT_DEVICE_ID = "/shumei/api/v1/report_device_id";
}
