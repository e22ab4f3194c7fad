namespace Plumbrix.Game;

/// <summary>The named values that the server keeps for a player.</summary>
public sealed class Account_User_Query_Data_Receive
{
    public Account_User_Query_Data_Receive(string json)
    {
        var reply = RecordJson.Read<Dictionary<string, object?>>(json) ?? [];
        userToken = reply.TextAt("userToken");
        infoList = [.. reply.ObjectsAt("userData").Select(entry => new keyValue(entry))];
    }

    public string userToken { get; }

    public List<keyValue> infoList { get; }
}
