using System.Globalization;

namespace Norvex;

/// <summary>A set of clips that are taken by name, by position or at random.</summary>
public sealed partial class AudioClipData : NamedAssetSet<AudioClip>
{
    [Authored] private List<AudioClip> m_AudioClips = [];

    public List<AudioClip> audioClipList => m_AudioClips;

    public bool isEmpty => m_AudioClips.Count == 0;

    protected override List<AudioClip> Items => m_AudioClips;

    public AudioClip? GetRandomClip() => isEmpty ? null : m_AudioClips[RandomHelper.Range(0, m_AudioClips.Count)];

    public AudioClip? GetAudioClip(int index) => m_AudioClips.ElementAtOrDefault(index);

    public void AddAudioClip(AudioClip? clip) => Add(clip);

    public void ClearAllData() => Clear();

    /// <summary>Orders the clips by the number after the last "_" of their names; those without one come last.</summary>
    public void SortAsFileName() => m_AudioClips.Sort((a, b) => NumberOf(a).CompareTo(NumberOf(b)));

    protected override string NameOf(AudioClip item) => item.Name;

    private static int NumberOf(AudioClip clip) =>
        clip.Name.Split('_') is [_, .., var last] && int.TryParse(last, CultureInfo.InvariantCulture, out int number) ? number : int.MaxValue;
}
