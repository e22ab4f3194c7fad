using System.Globalization;

namespace Norvex;

/// <summary>The cloud-messaging client. It keeps the device on one topic: the day on which the game last started.</summary>
public sealed class FirebaseMessageMgr : TSingleton<FirebaseMessageMgr>
{
    private const string DAILY_TOPIC_KEY = "DailyTopicKey";

    private bool m_IsInit;

    private static IFirebaseMessaging Service => Runtime.Current.Get<IFirebaseMessaging>();

    /// <summary>Arranges the start of messaging, if it is switched on, for when the Firebase gate opens.</summary>
    public void Init()
    {
        if (SDKConfig.S.firebaseConfig.messageConfig.isEnable)
        {
            SDKMgr.S.RegisterFilebaseDepInitCB(StartMessaging);
        }
    }

    /// <summary>Joins a topic; the continuation gets whether that worked. Does nothing before messaging is ready.</summary>
    public void SubscribeTopic(string topic, Action<bool>? continuation = null)
    {
        if (m_IsInit)
        {
            Service.Subscribe(topic, Report("Register topic", continuation));
        }
    }

    /// <summary>Leaves a topic; the continuation gets whether that worked. Does nothing before messaging is ready.</summary>
    public void UnSubcribeTopic(string topic, Action<bool>? continuation = null)
    {
        if (m_IsInit)
        {
            Service.Unsubscribe(topic, Report("UnSubcribeTopic topic", continuation));
        }
    }

    /// <summary>Swaps the topic of an earlier day for today's.</summary>
    public void RegisterDailyTopic()
    {
        string stored = StoredSettings.GetString(DAILY_TOPIC_KEY, "");
        Log.i("Already Register Topic" + stored);
        string today = WallClock.Today.ToString("yyyy-M-d", CultureInfo.InvariantCulture);

        // Stored before messaging is ready, today's topic would count as joined without ever being so.
        if (stored == today || !m_IsInit)
        {
            return;
        }

        if (stored.Length > 0)
        {
            UnSubcribeTopic(stored);
        }

        SubscribeTopic(today);
        StoredSettings.SetString(DAILY_TOPIC_KEY, today);
        Log.i("register success");
    }

    private static Action<bool> Report(string operation, Action<bool>? continuation) => success =>
    {
        Log.i(operation + (success ? " Success" : " Failed"));
        continuation?.Invoke(success);
    };

    private static void OnMessageReceived(FirebaseMessage message)
    {
        if (message.Notification is null)
        {
            Log.e("Notification is null");
        }

        if (message.From.Length > 0)
        {
            Log.i("Notification from " + message.From);
        }
    }

    private void StartMessaging()
    {
        Service.SetTokenRegistrationOnInit(false);
        Service.MessageReceived += OnMessageReceived;
        Service.RequestPermission();
        m_IsInit = true;
        RegisterDailyTopic();
        Log.i("FirebaseMessageConfig init success");
    }
}
