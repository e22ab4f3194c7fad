namespace Norvex;

/// <summary>The envelope of every credit server reply. One without a code counts as a success.</summary>
public class CreditReply
{
    public int code { get; set; }

    /// <summary>The server's message, percent-encoded.</summary>
    public string? msg { get; set; }
}

/// <summary>An envelope with a payload.</summary>
public class CreditReply<TData> : CreditReply
    where TData : class
{
    public TData? data { get; set; }
}
