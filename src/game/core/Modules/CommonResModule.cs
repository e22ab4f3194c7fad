namespace Plumbrix.Game;

/// <summary>Keeps the button sound loaded, so that no tap waits for it.</summary>
public sealed class CommonResModule : AbstractModule
{
    protected override void OnComAwake()
    {
        ResHolder.S.AddRes(TDConstTable.QueryString(ConstType.SOUND_DEFAULT_BUTTON));
        ResHolder.S.loader.LoadSync();
    }
}
