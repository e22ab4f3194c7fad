using System.Security.Cryptography;

namespace Plumbrix.Game;

/// <summary>Prepares resources, the app configuration and the random seed.</summary>
public sealed class InitEnvironmentNode : ExecuteNode
{
    public override void OnBegin()
    {
        Log.i("ExecuteNode:" + nameof(InitEnvironmentNode));
        ResMgr.S.InitResMgr();
        AppConfig.S?.InitAppConfig();
        RandomHelper.seed = unchecked((int)WallClock.Now.Ticks);
        _ = Task.Run(LoadCipher);
        isFinish = true;
    }

    // The saved records are decrypted when play starts, right after the logo. The first cipher of a process loads
    // the platform's crypto library, which took 10 to 20 ms of that frame; here it loads on another thread while
    // the logo is shown. Nothing of it is kept.
    private static void LoadCipher()
    {
        try
        {
            using var aes = Aes.Create();
            aes.Key = new byte[16];
            _ = aes.DecryptCbc(new byte[16], new byte[16], PaddingMode.None);
        }
        catch (Exception e) when (e is CryptographicException or PlatformNotSupportedException)
        {
            // Reading the records reports this itself.
        }
    }
}
