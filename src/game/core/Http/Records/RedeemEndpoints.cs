/*
 * Describes two withdrawal requests, one for cash and one for a gift card, by path, HTTP method
 * and query keys. Neither DataReceive has fields, so there is no typed reply data to read.
 */
namespace Plumbrix.Game;

/// <summary>Asks for a withdrawal.</summary>
public static class Redeem_Cash
{
    /// <summary>The leading blank goes when the address is built.</summary>
    public const string Port_Name = " /f_withdraw/api/v1/request_cash_withdraw";
    public const string Port_REQUEST_TYPE = "GET";

    /// <summary>
    /// These are keys, not values: user_id starts as the text "user_id", and renaming a field
    /// renames its key.
    /// </summary>
    public sealed class DataSend
    {
        public string user_id = nameof(user_id);
        public string mission_id = nameof(mission_id);
        public string comment = nameof(comment);
        public string account = nameof(account);
        public string contact = nameof(contact);
    }

    public sealed class DataReceive;
}

/// <summary>Asks for a gift card.</summary>
public static class Redeem_GiftCard
{
    public const string Port_Name = "/f_withdraw/api/v1/request_exchange";
    public const string Port_REQUEST_TYPE = "GET";

    /// <summary>
    /// Takes gift_id and email where the cash request takes mission_id, account and contact.
    /// </summary>
    public sealed class DataSend
    {
        public string user_id = nameof(user_id);
        public string gift_id = nameof(gift_id);
        public string comment = nameof(comment);
        public string email = nameof(email);
    }

    public sealed class DataReceive;
}
