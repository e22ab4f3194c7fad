namespace Plumbrix.Game;

/// <summary>Plays a sound, if sound is switched on, each time its effect is shown.</summary>
public sealed partial class EffectSound : Behaviour
{
    [Authored, AssetName(typeof(AudioClip))] private string m_Sound = "";

    protected override void OnEnable() => AudioMgr.S.PlaySound(m_Sound);
}
