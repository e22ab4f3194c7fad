namespace Norvex;

/// <summary>Plays one piece of music and any number of sounds, each by resource name and under an id.</summary>
[TMonoSingleton("[Tools]/AudioMgr")]
public sealed partial class AudioMgr : TMonoSingleton<AudioMgr>
{
    public const string SOUND_STATE_RECORD_KEY = "sound_state_key_1087";
    public const string MUSIC_STATE_RECORD_KEY = "music_state_key_1088";

    private readonly Dictionary<string, AudioUnit> m_SingletonSoundMap = [];
    private int m_MaxCacheSoundCount = 5;
    private int m_MaxPlaySoundCount = -1;
    private AudioUnit m_MainUnit = null!;
    private bool m_IsSoundEnable = true;
    private bool m_IsMusicEnable = true;

    /// <summary>Raised when the sound switch has changed, for the controls that show it.</summary>
    public event Action<bool>? SoundSwitched;

    /// <summary>The stored sound switch. Sounds that are switched off still run their course, unheard.</summary>
    public bool isSoundEnable
    {
        get => m_IsSoundEnable;
        set
        {
            if (Switch(ref m_IsSoundEnable, value, SOUND_STATE_RECORD_KEY))
            {
                foreach (AudioUnit unit in AudioUnit.All.Where(unit => unit != m_MainUnit))
                {
                    unit.SetAudible(value);
                }

                SoundSwitched?.Invoke(value);
            }
        }
    }

    /// <summary>The stored music switch.</summary>
    public bool isMusicEnable
    {
        get => m_IsMusicEnable;
        set
        {
            if (Switch(ref m_IsMusicEnable, value, MUSIC_STATE_RECORD_KEY))
            {
                m_MainUnit.SetAudible(value);
            }
        }
    }

    /// <summary>How many sounds may play at once; -1 for any number.</summary>
    public int maxPlaySoundCount
    {
        get => m_MaxPlaySoundCount;
        set
        {
            m_MaxPlaySoundCount = value;
            m_MaxCacheSoundCount = Math.Max(m_MaxCacheSoundCount, value);

            // A unit that a full cache turned away would count against the limit for ever.
            ObjectPool<AudioUnit>.S.maxCacheCount = m_MaxCacheSoundCount;
            ObjectPool<AudioUnit>.S.maxCreateCount = Math.Max(value, 0);
        }
    }

    public override void OnSingletonInit()
    {
        m_IsSoundEnable = StoredSettings.GetInt(SOUND_STATE_RECORD_KEY, 1) > 0;
        m_IsMusicEnable = StoredSettings.GetInt(MUSIC_STATE_RECORD_KEY, 1) > 0;
        ObjectPool<AudioUnit>.S.Init(m_MaxCacheSoundCount, 1);
        m_MainUnit = ObjectPool<AudioUnit>.S.Allocate();
        m_MainUnit.usedCache = false;
    }

    public int GetBGID() => m_MainUnit.id;

    /// <summary>Plays music, unless it is the piece that is playing. The callback is told each time it ends.</summary>
    public int PlayBg(string? name, bool loop = true, Action<int>? callBack = null, int customEventID = -1) =>
        Play(m_MainUnit, name, loop, m_IsMusicEnable, callBack);

    /// <summary>Plays a sound and returns its id, or -1 when it cannot.</summary>
    public int PlaySound(string? name, bool loop = false, Action<int>? callBack = null, int customEventID = -1) =>
        !string.IsNullOrEmpty(name) && ObjectPool<AudioUnit>.S.Allocate() is { } unit
            ? Play(unit, name, loop, m_IsSoundEnable, callBack)
            : -1;

    /// <summary>Plays a sound over itself, on one unit for as long as any of it is sounding.</summary>
    public int PlaySoundShoot(string name)
    {
        if (!m_SingletonSoundMap.TryGetValue(name, out AudioUnit? unit))
        {
            return StartSingleton(name);
        }

        unit.PlayShoot();
        return unit.id;
    }

    /// <summary>Plays a sound unless it is playing; with replace, it starts over instead.</summary>
    public int PlaySoundSingleton(string name, bool replace)
    {
        if (m_SingletonSoundMap.TryGetValue(name, out AudioUnit? unit))
        {
            if (!replace)
            {
                return -1;
            }

            unit.Release();
        }

        return StartSingleton(name);
    }

    public bool Stop(int id) => WithUnit(id, unit => unit.Release());

    public bool Pause(int id) => WithUnit(id, unit => unit.Pause());

    public bool Resume(int id) => WithUnit(id, unit => unit.Resume());

    public bool SetVolume(int id, float volume) => WithUnit(id, unit => unit.SetVolume(volume));

    public bool SetPitch(int id, float pitch) => WithUnit(id, unit => unit.SetPitch(pitch));

    public bool SetOnFinishListener(int id, Action<int>? callback) =>
        WithUnit(id, unit => unit.SetOnFinishListener(callback));

    private static bool Switch(ref bool state, bool value, string key)
    {
        if (state == value)
        {
            return false;
        }

        state = value;
        StoredSettings.SetInt(key, value ? 1 : 0);
        return true;
    }

    private static bool WithUnit(int id, Action<AudioUnit> action)
    {
        if (AudioUnit.Find(id) is not { } unit)
        {
            return false;
        }

        action(unit);
        return true;
    }

    private int Play(AudioUnit unit, string? name, bool loop, bool isEnable, Action<int>? callBack)
    {
        unit.SetAudio(SceneObject, name, loop, isEnable);
        SetOnFinishListener(unit.id, callBack);
        return unit.id;
    }

    private int StartSingleton(string name)
    {
        int id = PlaySound(name);
        if (AudioUnit.Find(id) is { } unit)
        {
            unit.SetOnStopListener(OnSingleAudioFinish);
            m_SingletonSoundMap[name] = unit;
        }

        return id;
    }

    private void OnSingleAudioFinish(int id)
    {
        if (AudioUnit.Find(id)?.name is { } name)
        {
            m_SingletonSoundMap.Remove(name);
        }
        else
        {
            Log.e("WTF! Not Impossible.");
        }
    }
}
