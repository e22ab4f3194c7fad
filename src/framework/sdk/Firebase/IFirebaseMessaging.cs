namespace Norvex;

/// <summary>A cloud message. One that carries only data has no notification.</summary>
public sealed record FirebaseMessage(string From, string? Notification);

/// <summary>Firebase cloud messaging. It answers later, on the main thread, with whether a request succeeded.</summary>
public interface IFirebaseMessaging
{
    event Action<FirebaseMessage>? MessageReceived;

    void SetTokenRegistrationOnInit(bool enabled);

    void RequestPermission();

    void Subscribe(string topic, Action<bool> done);

    void Unsubscribe(string topic, Action<bool> done);
}
