namespace Norvex;

/// <summary>The Firebase instance-id service.</summary>
public interface IFirebaseInstanceId
{
    /// <summary>Answers later, on the main thread, with this install's token, or with null when there is none to be had.</summary>
    void GetToken(Action<string?> done);
}
