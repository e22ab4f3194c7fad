namespace Norvex;

public sealed partial class AudioMgr
{
    /// <summary>One playing of one clip. A timer tells it of the end, so that being silenced changes nothing.</summary>
    private sealed class AudioUnit : ICacheAble, ICacheType
    {
        private const float EndMargin = 0.2f;

        private static readonly Dictionary<int, AudioUnit> s_AudioUnitMap = [];
        private static int s_NextID;

        private ResLoader? m_Loader;
        private AudioSource? m_Source;
        private AudioClip? m_AudioClip;
        private bool m_IsLoop;
        private bool m_IsPause;
        private int m_TimeItemID = -1;
        private float m_LeftDelayTime = -1;
        private Action<int>? m_OnFinishListener;
        private Action<int>? m_OnStopListener;
        private int m_ID = -1;
        private bool m_UsedCache = true;
        private bool m_IsCache;

        /// <summary>The units that are loading or playing.</summary>
        public static IEnumerable<AudioUnit> All => s_AudioUnitMap.Values;

        /// <summary>Never the same twice; -1 while the unit is idle.</summary>
        public int id => m_ID;

        public string? name { get; private set; }

        /// <summary>Whether the unit goes back to the pool when it is released.</summary>
        public bool usedCache { get => m_UsedCache; set => m_UsedCache = value; }

        public bool cacheFlag { get => m_IsCache; set => m_IsCache = value; }

        private AudioSource? AudibleSource => m_Source is { Enabled: true } ? m_Source : null;

        public static AudioUnit? Find(int id) => s_AudioUnitMap.GetValueOrDefault(id);

        public void SetAudio(SceneObject root, string? name, bool loop, bool isEnable)
        {
            if (string.IsNullOrEmpty(name) || name == this.name)
            {
                return;
            }

            // The old loader goes only once the new one holds the clip, so that what they share stays loaded.
            ResLoader? previous = m_Loader;
            m_Loader = null;
            CleanResources();
            m_Source ??= root.Add<AudioSource>();
            m_Source.PlayOnEnable = false;
            m_Source.Enabled = isEnable;
            m_ID = ++s_NextID;
            s_AudioUnitMap.Add(id, this);
            this.name = name;
            m_IsLoop = loop;
            m_Loader = ResLoader.Allocate("AudioUnit");
            if (!m_Loader.Add2Load(name, OnResLoadFinish))
            {
                Release();
            }

            previous?.Recycle2Cache();
            m_Loader?.LoadAsync();
        }

        public void SetOnFinishListener(Action<int>? listener) => m_OnFinishListener = listener;

        public void SetOnStopListener(Action<int>? listener) => m_OnStopListener = listener;

        public void SetVolume(float volume) => m_Source?.Volume = volume;

        public void SetPitch(float pitch) => m_Source?.Pitch = pitch;

        /// <summary>Switches the source. A loop takes up again; a single play that was cut short stays so.</summary>
        public void SetAudible(bool isAudible)
        {
            m_Source?.Enabled = isAudible;
            if (m_IsLoop && m_AudioClip is not null && !m_IsPause)
            {
                AudibleSource?.Play();
            }
        }

        /// <summary>Plays the clip once more, over what is sounding of it.</summary>
        public void PlayShoot()
        {
            if (m_AudioClip is not null)
            {
                StartEndTimer(m_AudioClip);
                AudibleSource?.PlayOneShot(m_AudioClip);
            }
        }

        public void Pause()
        {
            if (m_IsPause)
            {
                return;
            }

            m_LeftDelayTime = Timer.TimeItem.GetTimeItemByID(m_TimeItemID) is { } timer
                ? Math.Max(timer.sortScore - Timer.S.currentUnScaleTime, 0)
                : -1;
            CancelTimer();
            m_IsPause = true;
            AudibleSource?.Pause();
        }

        public void Resume()
        {
            if (!m_IsPause)
            {
                return;
            }

            if (m_LeftDelayTime >= 0)
            {
                CancelTimer();
                m_TimeItemID = Timer.S.Post2Really(OnResumeTimeTick, m_LeftDelayTime, 1);
            }

            m_IsPause = false;
            AudibleSource?.Play();
        }

        public void Release()
        {
            CleanResources();
            if (usedCache)
            {
                Recycle2Cache();
            }
        }

        public void Recycle2Cache()
        {
            if (!cacheFlag && !ObjectPool<AudioUnit>.S.Recycle(this))
            {
                m_Source?.Remove();
                m_Source = null;
            }
        }

        public void OnCacheReset() => CleanResources();

        private void OnResLoadFinish(bool success, IRes res)
        {
            if (success && res.asset is AudioClip clip)
            {
                PlayAudioClip(clip);
                return;
            }

            if (success)
            {
                Log.e("Asset Is Invalid AudioClip:" + name);
            }

            Release();
        }

        private void PlayAudioClip(AudioClip clip)
        {
            m_AudioClip = clip;
            m_Source!.Clip = clip;
            m_Source.Loop = m_IsLoop;
            if (m_IsPause)
            {
                m_LeftDelayTime = clip.Length + EndMargin;
                return;
            }

            StartEndTimer(clip);
            AudibleSource?.Play();
        }

        private void StartEndTimer(AudioClip clip)
        {
            CancelTimer();
            m_TimeItemID = Timer.S.Post2Really(OnSoundPlayFinish, clip.Length + EndMargin, m_IsLoop ? -1 : 1);
        }

        private void CancelTimer()
        {
            if (m_TimeItemID > 0)
            {
                Timer.S.Cancel(m_TimeItemID);
                m_TimeItemID = -1;
            }
        }

        private void OnSoundPlayFinish(int count)
        {
            // The listener may stop this unit, or start the next piece on it.
            int ended = id;
            m_OnFinishListener?.Invoke(ended);
            if (id == ended && !m_IsLoop)
            {
                Release();
            }
        }

        private void OnResumeTimeTick(int count)
        {
            if (m_IsLoop && m_AudioClip is not null)
            {
                StartEndTimer(m_AudioClip);
            }

            OnSoundPlayFinish(count);
        }

        private void CleanResources()
        {
            m_OnStopListener?.Invoke(id);
            s_AudioUnitMap.Remove(id);
            m_ID = -1;
            name = null;
            m_LeftDelayTime = -1;
            m_IsPause = false;
            m_OnFinishListener = null;
            m_OnStopListener = null;
            m_AudioClip = null;
            CancelTimer();
            AudibleSource?.Stop();
            m_Source?.Clip = null;
            SetVolume(1);
            SetPitch(1);
            m_Loader?.Recycle2Cache();
            m_Loader = null;
        }
    }
}
