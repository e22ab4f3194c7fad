/*
 * Gives the path, the HTTP method and the sent and received fields of two server calls.
 */
namespace Plumbrix.Game;

/// <summary>Asks whether the server is up.</summary>
public static class Common_Time_Get
{
    public const string Port_Name = "/common/api/v1/health_check";
    public const string Port_REQUEST_TYPE = "GET";

    public sealed class DataSend;

    public sealed class DataReceive
    {
        public string? utcTime;
    }
}

/// <summary>Asks for the publisher's key.</summary>
public static class Common_Get_Key
{
    public const string Port_Name = "/norvex/api/v1/get_key";
    public const string Port_REQUEST_TYPE = "POST";

    public sealed class DataSend
    {
        /// <summary>
        /// Holds its own name as text, so renaming the field also changes the key.
        /// </summary>
        public string getKey = nameof(getKey);
    }

    public sealed class DataReceive;
}
