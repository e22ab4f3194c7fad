namespace Plumbrix.Services;

/// <summary>Stands in for Firebase's cloud messaging.</summary>
public sealed class FirebaseMessagingStandIn() : StandIn("firebase-messaging"), IFirebaseMessaging
{
    public event Action<FirebaseMessage>? MessageReceived;

    public void SetTokenRegistrationOnInit(bool enabled) => Record("registerOnInit", ("enabled", enabled));

    public void RequestPermission() => Record("permission");

    public void Subscribe(string topic, Action<bool> done) => Change("subscribe", topic, done);

    public void Unsubscribe(string topic, Action<bool> done) => Change("unsubscribe", topic, done);

    /// <summary>Delivers a message, as if the cloud had sent it.</summary>
    public void Push(FirebaseMessage message) => Later(() => MessageReceived?.Invoke(message));

    private void Change(string operation, string topic, Action<bool> done)
    {
        Record(operation, ("topic", topic));
        Answer(operation, outcome => done(outcome == Outcome.Succeed));
    }
}
